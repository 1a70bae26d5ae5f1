using SkiaSharp;

namespace PimHoblins.Engine;

// Plain shapes, in the current space and faded by the current opacity.
public sealed partial class Painter
{
    private readonly SKPaint shapePaint = new() { IsAntialias = true };
    private readonly SKRoundRect clip = new();

    /// <summary>Fills a rectangle with rounded corners. With a shader, the colour only gives the alpha.</summary>
    public void DrawBox(Rect area, float radius, Color color, SKShader? shader = null)
    {
        shapePaint.Style = SKPaintStyle.Fill;
        shapePaint.Shader = shader;
        DrawRounded(area, radius, color);
        shapePaint.Shader = null;
    }

    /// <summary>Draws a line along the inside of a rounded rectangle's edge.</summary>
    public void DrawOutline(Rect area, float radius, Color color, float width)
    {
        if (width > 0)
        {
            (shapePaint.Style, shapePaint.StrokeWidth) = (SKPaintStyle.Stroke, width);
            DrawRounded(area.Inset(width / 2), radius - width / 2, color);
        }
    }

    /// <summary>Draws an image whose rows run downwards.</summary>
    public void DrawImage(SKImage image, Rect area, float alpha, SKSamplingOptions sampling)
    {
        var space = Matrix;
        Matrix = Matrix3x2.CreateScale(1, -1) * space;
        (paint.Color, paint.ColorFilter) = (Color.White.WithAlpha(alpha * Opacity).ToSkia(), null);
        Canvas.DrawImage(image, SKRect.Create(area.Min.X, -area.Max.Y, area.Width, area.Height), sampling, paint);
        Matrix = space;
    }

    public void DrawTriangles(SKVertices triangles, Color color)
    {
        (paint.Color, paint.ColorFilter) = (color.WithAlpha(color.A * Opacity).ToSkia(), null);
        Canvas.DrawVertices(triangles, SKBlendMode.Modulate, paint);
    }

    /// <summary>Limits drawing to an area until the canvas is restored to the count returned.</summary>
    public int Clip(Rect area, float radius = 0)
    {
        var depth = Canvas.Save();
        if (radius > 0)
        {
            clip.SetRect(area.ToSkia(), radius, radius);
            Canvas.ClipRoundRect(clip, antialias: true);
        }
        else
        {
            Canvas.ClipRect(area.ToSkia());
        }

        return depth;
    }

    /// <summary>Fades what is drawn in an area as one picture, until the canvas is restored to the count returned.</summary>
    public int Fade(Rect area, float alpha)
    {
        (paint.Color, paint.ColorFilter) = (Color.White.WithAlpha(alpha).ToSkia(), null);
        return Canvas.SaveLayer(area.ToSkia(), paint);
    }

    private void DrawRounded(Rect area, float radius, Color color)
    {
        if (color.A * Opacity > 0 && area.Width > 0 && area.Height > 0)
        {
            radius = Math.Clamp(radius, 0, Math.Min(area.Width, area.Height) / 2);
            shapePaint.Color = color.WithAlpha(color.A * Opacity).ToSkia();
            Canvas.DrawRoundRect(area.ToSkia(), radius, radius, shapePaint);
        }
    }
}
