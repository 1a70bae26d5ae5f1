using PimHoblins.Player;

namespace PimHoblins.Match;

/// <summary>
/// A boss is an ordinary character with a big body built on top of it. Its position stays just above its sole, so it bounces
/// and wraps round the level by the same rules as anyone.
/// </summary>
public static class BossTemplates
{
    /// <summary>Signs hang at a fixed height in a big character's own space; this brings them down to the crown.</summary>
    private const float OwnScale = 0.88f;

    // In the boss's own space.
    private const float PictureSize = 2.5f;
    private const float SoleDepth = 0.48f;
    private const float HalfWidth = 0.62f;
    private const float HeadHeight = 1.75f;

    public static Template ForPosition(int position) => CharacterTemplates.ForPosition(position).With(boss =>
    {
        (boss.Name, boss.LocalScale) = ($"Boss {position + 1}", new Vector2(OwnScale));
        var control = boss.Get<PlayerControl>();
        (control.isBig, control.halfStance) = (true, (HalfWidth - 0.04f) * OwnScale);
        boss.Get<PlayerEffects>().shadowSizeMultiplier = new Vector2(PictureSize * OwnScale, 1.3f);
        AddBigBody(boss);

        control.head.LocalPosition = new Vector2(0, HeadHeight);
        Widen(control.head, 2 * HalfWidth + 0.1f);
        Widen(control.feet, 2 * HalfWidth - 0.1f);
        Widen(boss.Child("Bird Sensor"), 2 * HalfWidth - 0.2f);

        Enlarge(control.shield);
        Enlarge(boss.Child("Renderer"));
        boss.Child("Renderer").Get<Animator>().Clips = boss.Assets.Clips("Animations/Hoblin/Boss");
        boss.Child("Renderer/Ears").Get<Animator>().Clips = boss.Assets.Clips("Animations/Hoblin/BossEars");
    });

    /// <summary>Round below, so that it slides off a ledge; it ends just short of the sole, which does the landing.</summary>
    private static void AddBigBody(Entity boss)
    {
        var body = boss.AddChild(PlayerControl.TeleportableBodyName);
        var waist = HalfWidth - SoleDepth + 0.04f;
        body.Layer = Layers.BossBody;
        body.Add(new CircleCollider { Radius = HalfWidth, Offset = new(0, waist) });
        var trunk = new Vector2(2 * HalfWidth - 0.06f, HeadHeight - waist);
        body.Add(new BoxCollider { Size = trunk, Offset = new(0, waist + trunk.Y / 2) });
    }

    private static void Widen(Entity sensor, float width)
    {
        var box = sensor.Get<BoxCollider>();
        box.Size = box.Size with { X = width };
    }

    private static void Enlarge(Entity picture) =>
        (picture.LocalScale, picture.LocalPosition) = (new Vector2(PictureSize), new Vector2(0, SoleDepth * (PictureSize - 1)));
}
