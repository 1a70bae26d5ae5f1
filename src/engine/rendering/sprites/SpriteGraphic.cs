namespace PimHoblins.Engine;

/// <summary>A graphic that shows a sprite, and that an <see cref="Animator"/> on its entity can pose.</summary>
public abstract class SpriteGraphic : Graphic
{
    public Sprite? Sprite { get; set; }
    public bool FlipX { get; set; }

    /// <summary>The animator's squash, lean and shift. It moves only this picture, not the entity or its children.</summary>
    public Matrix3x2 Pose { get; set; } = Matrix3x2.Identity;

    /// <summary>The animator's fade, on top of the graphic's own alpha.</summary>
    public float PoseAlpha { get; set; } = 1;

    /// <summary>Draws the sprite over <paramref name="area"/>, posed and mirrored as if that were its own place.</summary>
    protected void DrawPosed(Painter painter, Sprite sprite, Rect area)
    {
        var natural = sprite.Bounds;
        var fit = Matrix3x2.CreateTranslation(-natural.Min)
            * Matrix3x2.CreateScale(area.Size / natural.Size)
            * Matrix3x2.CreateTranslation(area.Min);
        var pose = FlipX ? Pose * Matrix3x2.CreateScale(-1, 1) : Pose;
        if (Matrix3x2.Invert(fit, out var unfit))
        {
            painter.DrawSprite(sprite, area, Color.WithAlpha(Alpha * PoseAlpha), Material, unfit * pose * fit);
        }
    }
}
