using SkiaSharp;

namespace PimHoblins.Engine;

/// <summary>A laid-out text rasterised with its outline and shadow, so that a frame draws it as one image.</summary>
internal sealed class TextPicture : IDisposable
{
    /// <summary>Room, in font sizes, for the marks and tails that reach beyond a line.</summary>
    private const float Overhang = 0.3f;

    /// <param name="mostPixels">A larger picture is made coarser than asked.</param>
    public TextPicture(TextLayout layout, TextInk ink, float pixelsPerUnit, float mostPixels)
    {
        (Layout, Ink, PixelsPerUnit) = (layout, ink, pixelsPerUnit);
        var margin = layout.Runs.Max(run => run.Size) * (Overhang + ink.OutlineWidth + Math.Abs(ink.ShadowDrop));
        var bounds = SKRect.Inflate(layout.Bounds, margin, margin);
        var scale = Math.Min(pixelsPerUnit, MathF.Sqrt(mostPixels / (bounds.Width * bounds.Height)));
        var (width, height) = ((int)(bounds.Width * scale) + 1, (int)(bounds.Height * scale) + 1);
        var size = new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul);
        Area = new Rect(bounds.Left, -bounds.Top - size.Height / scale, size.Width / scale, size.Height / scale);

        using var surface = SKSurface.Create(size);
        surface.Canvas.Scale(scale);
        surface.Canvas.Translate(-bounds.Left, -bounds.Top);
        Paint(surface.Canvas);
        Image = surface.Snapshot();
    }

    public TextLayout Layout { get; }
    public TextInk Ink { get; }
    public float PixelsPerUnit { get; }
    public SKImage Image { get; }

    /// <summary>What the image covers, from the centre of the text's box with y up.</summary>
    public Rect Area { get; }

    public void Dispose() => Image.Dispose();

    // Every outline goes under every fill, so that no letter's outline bites into its neighbour.
    private void Paint(SKCanvas canvas)
    {
        using var paint = new SKPaint { IsAntialias = true, StrokeJoin = SKStrokeJoin.Round };
        if (Ink.ShadowDrop != 0)
        {
            DrawRuns(Ink.Shadow, Ink.OutlineWidth, Ink.ShadowDrop);
        }

        if (Ink.OutlineWidth > 0)
        {
            DrawRuns(Ink.Outline, Ink.OutlineWidth, 0);
        }

        DrawRuns(null, 0, 0);

        void DrawRuns(SKColor? color, float outline, float drop)
        {
            foreach (var run in Layout.Runs)
            {
                using var blob = run.ToBlob();
                paint.Color = color ?? run.Color ?? Ink.Fill;
                paint.Style = outline > 0 ? SKPaintStyle.StrokeAndFill : SKPaintStyle.Fill;
                paint.StrokeWidth = 2 * outline * run.Size;
                canvas.DrawText(blob, 0, drop * run.Size, paint);
            }
        }
    }
}
