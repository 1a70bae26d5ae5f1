namespace PimHoblins.Engine;

/// <summary>One animation: which sprite shows and how it is posed, from its start (0) to its end (1).</summary>
public sealed record Clip(string Name, float Seconds, bool Loop, string? Next)
{
    internal (float Time, Sprite? Sprite)[] Frames { get; init; } = [];
    internal Vector2 Pivot { get; init; }
    internal Curve? ScaleX { get; init; }
    internal Curve? ScaleY { get; init; }
    internal Curve? OffsetX { get; init; }
    internal Curve? OffsetY { get; init; }
    internal Curve? Rotation { get; init; }
    internal Curve? Alpha { get; init; }

    /// <summary>A clip without frames leaves the sprite alone.</summary>
    public void Show(SpriteGraphic graphic, float progress)
    {
        for (var i = 0; i < Frames.Length && (i == 0 || Frames[i].Time <= progress); i++)
        {
            graphic.Sprite = Frames[i].Sprite;
        }

        var pose = Matrix3x2.CreateScale(ScaleX?.At(progress) ?? 1, ScaleY?.At(progress) ?? 1, Pivot);
        if (Rotation is not null)
        {
            pose *= Matrix3x2.CreateRotation(float.DegreesToRadians(Rotation.At(progress)), Pivot);
        }

        pose.Translation += new Vector2(OffsetX?.At(progress) ?? 0, OffsetY?.At(progress) ?? 0);
        graphic.Pose = pose;
        graphic.PoseAlpha = Alpha?.At(progress) ?? 1;
    }
}
