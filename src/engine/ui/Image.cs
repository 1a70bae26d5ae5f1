using SkiaSharp;

namespace PimHoblins.Engine;

/// <summary>Fills its rectangle with a sprite, or without one with a rounded box.</summary>
public class Image : SpriteGraphic
{
    /// <summary>A sweep of a whole turn would be drawn as nothing.</summary>
    private const float AlmostATurn = 359.99f;

    private (Color Top, Color Bottom, Rect Area, SKShader? Shader) gradient;
    private (Sprite? Source, Vector2 Size, Sprite? Result) resized;

    /// <summary>Of the box's corners.</summary>
    public float Radius { get; set; }

    /// <summary>Of the line along the inside of the box's edge.</summary>
    public float OutlineWidth { get; set; }

    public Color OutlineColor { get; set; } = Color.Black;

    /// <summary>When set, the box shades from its colour at the top to this one at the bottom.</summary>
    public Color? GradientTo { get; set; }

    /// <summary>How much of the image is shown, from 0 to 1.</summary>
    public float FillAmount { get; set; } = 1;

    public FillStyle FillStyle { get; set; }

    /// <summary>Whether pointers stop here instead of reaching what lies behind.</summary>
    public bool BlocksPointer { get; set; }

    /// <summary>When false, a sprite is stretched to the rectangle instead of fitted into it.</summary>
    public bool KeepsShape { get; set; } = true;

    /// <summary>The outline fades with the box, except on a box that is nothing but an outline.</summary>
    private float OutlineAlpha => Color == Color.Clear ? 1 : Alpha;

    protected internal override void Draw(Painter painter)
    {
        if (FillAmount <= 0)
        {
            return;
        }

        var area = this.Rect().Bounds;
        var depth = painter.Canvas.SaveCount;
        if (FillAmount < 1)
        {
            ClipToFill(painter, area);
        }

        if (Sprite is { } sprite)
        {
            DrawSprite(painter, sprite, area);
        }
        else
        {
            DrawBox(painter, area);
        }

        painter.Canvas.RestoreToCount(depth);
    }

    protected virtual void DrawBox(Painter painter, Rect area)
    {
        DrawFill(painter, area, Color);
        painter.DrawOutline(area, Radius, OutlineColor.WithAlpha(OutlineColor.A * OutlineAlpha), OutlineWidth);
    }

    /// <summary>The inside of the box, reaching half way under the outline.</summary>
    protected void DrawFill(Painter painter, Rect area, Color color)
    {
        var shader = GradientTo is { } bottom ? Gradient(color.WithAlpha(1), bottom, area) : null;
        painter.DrawBox(area.Inset(OutlineWidth / 2), Radius - OutlineWidth / 2, color, shader);
    }

    protected override void OnDestroy() => gradient.Shader?.Dispose();

    private void DrawSprite(Painter painter, Sprite sprite, Rect area)
    {
        if (sprite.IsResizable)
        {
            if (!ReferenceEquals(resized.Source, sprite) || resized.Size != area.Size)
            {
                resized = (sprite, area.Size, sprite.Resized(area.Size / Sprite.SvgUnits));
            }

            sprite = resized.Result!;
        }
        else if (KeepsShape)
        {
            var room = area.Size / sprite.Bounds.Size;
            area = Rect.Around(area.Center, sprite.Bounds.Size * Math.Min(room.X, room.Y));
        }

        DrawPosed(painter, sprite, area);
    }

    private SKShader Gradient(Color top, Color bottom, Rect area)
    {
        if (gradient.Shader is null || gradient.Top != top || gradient.Bottom != bottom || gradient.Area != area)
        {
            gradient.Shader?.Dispose();
            gradient = (top, bottom, area, SKShader.CreateLinearGradient(
                new SKPoint(0, area.Max.Y), new SKPoint(0, area.Min.Y), [top.ToSkia(), bottom.ToSkia()], SKShaderTileMode.Clamp));
        }

        return gradient.Shader;
    }

    private void ClipToFill(Painter painter, Rect area)
    {
        if (FillStyle == FillStyle.LeftToRight)
        {
            painter.Clip(area with { Size = area.Size * new Vector2(FillAmount, 1) });
            return;
        }

        using var wedge = new SKPathBuilder();
        wedge.MoveTo(area.Center.X, area.Center.Y);
        wedge.ArcTo(Rect.Around(area.Center, new Vector2(area.Size.Length())).ToSkia(), 90, -AlmostATurn * FillAmount, false);
        using var path = wedge.Detach();
        painter.Canvas.Save();
        painter.Canvas.ClipPath(path, antialias: true);
    }
}
