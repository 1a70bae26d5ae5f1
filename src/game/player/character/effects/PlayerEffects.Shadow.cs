/*
 * Keeps one shadow sprite on the surface nearest the character, driven by probe results passed in
 * from outside. The ground has priority: while shadowState is Below, MoveShadowFromSide does
 * nothing, and MoveShadow must first lose the ground before a wall can take the shadow. Both end
 * in LayShadow, which moves the sprite and tells the costume when the shadow is strong enough.
 */
namespace PimHoblins.Player;

// The shadow on the platform below, or else on the wall beside. It fades with distance.
public sealed partial class PlayerEffects
{
    /// <summary>
    /// Applies to the shadow on the ground; the one on a wall has a fixed size.
    /// </summary>
    public Vector2 shadowSizeMultiplier = Vector2.One;

    /// <summary>
    /// Found in OnCreate under the scene's "shadows" entity, not under the character. Null if the
    /// scene has none.
    /// </summary>
    private SpriteView? shadow;
    private ShadowState shadowState;

    public void MoveShadow(CastHit? hitDistanceToGround, int direction)
    {
        if (hitDistanceToGround is not { } hit || hit.Entity.Find<SpriteView>() is not { } ground)
        {
            // Drops a ground shadow and frees the state for the wall, but leaves a wall shadow as
            // it is.
            DeactivateShadowIfDifferentOf(ShadowState.Sideways);
            return;
        }

        var centre = Entity.Position;
        // Is 1 with the hit at the character's centre and 0 at the deep reach below the ground
        // check. Halfway down gives 0.5, which still tells the costume.
        var alpha = 1 - (hit.Point.Y - centre.Y) / (groundCheck.Position.Y - GroundProbes.DeepReach - centre.Y);
        // Uses the top of the platform's sprite, scaled to its entity, not the height of the hit.
        var top = hit.Entity.Position.Y + ground.Bounds.Max.Y * hit.Entity.Scale.Y;
        var data = new ShadowData(hit.Entity, ShadowState.Below, centre with { Y = top }, 0, direction);
        LayShadow(data, shadowSizeMultiplier * new Vector2(0.8f, 0.45f), alpha, tellsCostume: alpha > 0.4f);
    }

    public void MoveShadowFromSide(CastHit? hitDistanceToWall, int direction)
    {
        if (shadowState == ShadowState.Below)
        {
            return;
        }

        if (hitDistanceToWall is not { } hit || hit.Entity.Find<SpriteView>() is null)
        {
            // The state stays as it was; the next wall hit switches the sprite on again.
            shadow?.Entity.Active = false;
            return;
        }

        var distance = hit.Point.X - Entity.Position.X;
        var onLeft = distance < 0;
        // Fades to 0 at 0.25 on the left and 0.35 on the right. A wall 0.1 to the left gives 1 -
        // 0.1 / 0.25 = 0.6, before the correction for facing left.
        var alpha = 1 - distance / (onLeft ? -0.25f : 0.35f);
        var offset = onLeft ? new Vector2(-0.2f, -0.3f) : new Vector2(0.15f, -0.2f);
        if (direction < 0)
        {
            offset += new Vector2(0.05f, onLeft ? 0 : -0.1f);
            alpha += onLeft ? 0.225f : -0.075f;
        }

        var data = new ShadowData(hit.Entity, ShadowState.Sideways, Entity.Position + offset, onLeft ? -1 : 1, direction);
        LayShadow(data, new Vector2(0.55f, 0.8f), alpha, tellsCostume: alpha > 0.2f);
    }

    public void DeactivateShadowIfDifferentOf(ShadowState state)
    {
        if (shadowState != state)
        {
            shadow?.Entity.Active = false;
            shadowState = ShadowState.None;
        }
    }

    private void LayShadow(ShadowData data, Vector2 scale, float alpha, bool tellsCostume)
    {
        if (shadow is null)
        {
            return;
        }

        shadowState = data.shadowState;
        shadow.Entity.Active = true;
        shadow.Entity.LocalScale = scale;
        shadow.Entity.Position = data.shadowPosition;
        shadow.Alpha = alpha;
        if (tellsCostume)
        {
            playerFSM.skin.ShadowActive(data);
        }
    }
}
