namespace PimHoblins.Match;

/// <summary>
/// A boss is an ordinary character with a big body built on top of it. Its position stays as far above its sole as anyone's,
/// so it bounces and wraps round the level by the same rules.
/// </summary>
public static class BossTemplates
{
    private const float Size = 2.2f;
    private const float SoleDepth = 0.48f;
    private const float HalfWidth = 0.55f;

    /// <summary>The top of the solid body, from the boss's position.</summary>
    private const float HeadHeight = 1.5f;

    public static Template ForPosition(int position) => CharacterTemplates.ForPosition(position).With(boss =>
    {
        boss.Name = $"Boss {position + 1}";
        var control = boss.Get<PlayerControl>();
        (control.isBig, control.halfStance) = (true, HalfWidth - 0.04f);
        boss.Get<PlayerEffects>().shadowSizeMultiplier = new Vector2(Size, 1.3f);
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
        body.Add(new BoxCollider { Size = new(2 * HalfWidth - 0.06f, HeadHeight - waist), Offset = new(0, (HeadHeight + waist) / 2) });
    }

    private static void Widen(Entity sensor, float width)
    {
        var box = sensor.Get<BoxCollider>();
        box.Size = box.Size with { X = width };
    }

    private static void Enlarge(Entity picture) =>
        (picture.LocalScale, picture.LocalPosition) = (new Vector2(Size), new Vector2(0, SoleDepth * (Size - 1)));
}
