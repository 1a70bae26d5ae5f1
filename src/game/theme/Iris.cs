namespace PimHoblins.Theme;

/// <summary>Covers the screen except for a round hole, which opens and closes with the scale of <see cref="Circle"/>.</summary>
public sealed class Iris : Graphic
{
    /// <summary>At this scale the hole uncovers a screen of any shape.</summary>
    public const float OpenScale = 14;

    private const float UnitRadius = 32;
    private const float Reach = UnitRadius * OpenScale;

    public required Entity Circle { get; init; }

    /// <summary>Hidden until its entity is activated; it then stops pointers.</summary>
    public static Iris AddTo(Component parent, string name, float scale)
    {
        var cover = parent.AddBox(name, Color.Clear, 0, 0).Stretch().Blocking().Hidden();
        return cover.Entity.Add(new Iris { Circle = cover.AddGroup("Circle").Scaled(scale).Entity, Color = Tone.Ink });
    }

    protected override void Draw(Painter painter)
    {
        var radius = Circle.LocalScale.X * UnitRadius;
        if (radius < 1)
        {
            painter.DrawBox(this.Rect().Bounds, 0, Color);
        }
        else
        {
            painter.DrawOutline(Rect.Around(Vector2.Zero, new Vector2(2 * (radius + Reach))), radius + Reach, Color, Reach);
        }
    }
}
