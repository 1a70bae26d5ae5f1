namespace PimHoblins.Player;

// A stain is placed like a character standing on the surface: its picture and its collider lie half a unit below its entity.
public sealed partial class PoopTread
{
    private const float StainDrop = -0.03f;
    private const float CoverDrop = -0.63f;

    private static readonly string[] poopSpotSprites =
        ["costumes/stains#stain-1", "costumes/stains#stain-2", "costumes/stains#stain-3"];

    private static readonly Template poopSpot = new("Poop Spot", stain =>
    {
        stain.Layer = Layers.PlatformCoverage;
        stain.Add(new SpriteView { Sprite = stain.Assets.Sprite(poopSpotSprites[0]), Order = DrawOrder.Stains });
        stain.Add(new BoxCollider { IsTrigger = true, Size = new(0.6f, 0.6f), Offset = new(0, CoverDrop) });
    });

    private bool IsHittingWall =>
        currentPlayerState is PlayerState.CollidingWithPlatformOnTheLeft or PlayerState.CollidingWithPlatformOnTheRight;

    public override void ShadowActive(ShadowData shadowData)
    {
        var shadow = shadowData.shadowPosition;
        // The stain goes under the costume, which can hang higher above the shadow than the stain reaches (a boss over a
        // platform whose picture ends below its collider): its own spot is tested as well, or a stain would be made every step.
        if (shadowData.shadowState == ShadowState.Below && IsClean(shadow + new Vector2(0, -0.15f))
            && IsClean(Entity.Position + new Vector2(0, StainDrop + CoverDrop)))
        {
            VaryLook(MakeStain(shadowData.gameObject));
        }
        else if (shadowData.shadowState == ShadowState.Sideways && IsHittingWall
            && IsClean(shadow + new Vector2(0.1f * shadowData.wallDirection, 0)))
        {
            StainWall(shadowData);
        }
    }

    /// <summary>How far beside the shadow a wall's stain goes and how it is turned; nothing for a slanted platform.</summary>
    private static (float X, float LocalRotation)? PlaceOnWall(float platformAngle, bool onRight, bool facesLeft) =>
        ((platformAngle % 360 + 360) % 360, onRight) switch
        {
            (90, true) => (facesLeft ? -0.42f : -0.35f, 0),
            (0, true) => (facesLeft ? -0.45f : -0.38f, 90),
            (90, false) => (facesLeft ? 0.42f : 0.45f, 180),
            (0, false) => (facesLeft ? 0.45f : 0.48f, -90),
            _ => null,
        };

    private void StainWall(ShadowData shadow)
    {
        var stain = MakeStain(shadow.gameObject);
        var onRight = shadow.wallDirection > 0;
        if (PlaceOnWall(shadow.gameObject.Rotation, onRight, shadow.direction < 0) is var (x, rotation))
        {
            (stain.Position, stain.LocalRotation) = (shadow.shadowPosition + new Vector2(x, 0), rotation);
        }

        var cover = stain.Get<BoxCollider>();
        cover.Size = new Vector2(0.5f, 0.25f);
        cover.Offset += new Vector2(0, 0.1f);
        if (!onRight)
        {
            VaryLook(stain);
        }
    }

    private bool IsClean(Vector2 point) => Host.Physics.ColliderAt(point, Layers.PlatformCoverage) is null;

    private Entity MakeStain(Entity platform)
    {
        var stain = Scene.Instantiate(poopSpot, Entity.Position + new Vector2(0, StainDrop));
        stain.SetParent(platform);
        return stain;
    }

    private void VaryLook(Entity stain) =>
        stain.Get<SpriteView>().Sprite = Assets.Sprite(Host.CosmeticRandom.Pick(poopSpotSprites));
}
