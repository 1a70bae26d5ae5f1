using SkiaSharp;

namespace PimHoblins.Engine;

/// <summary>Rasterises each sprite once per size and palette, and lets go of the images that are no longer drawn.</summary>
internal sealed class SpriteCache : IDisposable
{
    private const float StepsPerDoubling = 2;

    // Sizes are in screenfuls of pixels.
    private const float LargestImage = 1.8f;
    private const float LargeImage = 0.05f;
    private const float Budget = 12;

    private const int FramesBetweenSweeps = 30;
    private const int FramesLargeImagesIdle = 120;

    private readonly Dictionary<(Sprite, Recoloring?, int Step), Raster> rasters = [];
    private Vector2 screen;
    private string? scene;
    private long pixelsKept;
    private long frame;

    private float ScreenPixels => screen.X * screen.Y;

    /// <summary>Pixels to an SVG unit in a world at rest. Sizes step from here, so most sprites are drawn one to one.</summary>
    private float RestScale => Math.Max(screen.X, screen.Y) / (2 * Camera.DefaultSize * Sprite.SvgUnits);

    public void BeginFrame(Vector2 viewportSize, string sceneName)
    {
        frame++;
        if (viewportSize != screen || sceneName != scene)
        {
            (screen, scene) = (viewportSize, sceneName);
            Dispose();
        }
        else if (frame % FramesBetweenSweeps == 0)
        {
            Sweep();
        }
    }

    /// <summary>An image fit to cover so many pixels, and its clear margin as a share of the sprite's size.</summary>
    public (SKImage Image, Vector2 Margin) Get(Sprite sprite, Recoloring? recoloring, Vector2 pixels)
    {
        var box = new Vector2(sprite.Box.Width, sprite.Box.Height);
        var wanted = Math.Max(pixels.X / box.X, pixels.Y / box.Y);
        var largest = MathF.Sqrt(LargestImage * ScreenPixels / (box.X * box.Y));
        var step = (int)Math.Min(MathF.Ceiling(StepOf(wanted) - 0.2f), MathF.Floor(StepOf(largest)));
        if (!rasters.TryGetValue((sprite, recoloring, step), out var raster)
            && !rasters.TryGetValue((sprite, recoloring, step + 1), out raster))
        {
            raster = Rasterise(sprite, recoloring, box * RestScale * MathF.Pow(2, step / StepsPerDoubling));
            rasters[(sprite, recoloring, step)] = raster;
            pixelsKept += raster.Pixels;
        }

        raster.LastUsed = frame;
        return (raster.Image, raster.Margin);
    }

    public void Dispose()
    {
        foreach (var raster in rasters.Values)
        {
            raster.Image.Dispose();
        }

        rasters.Clear();
        pixelsKept = 0;
    }

    private static Raster Rasterise(Sprite sprite, Recoloring? recoloring, Vector2 size)
    {
        // One clear pixel all round keeps the edges smooth when the sprite is turned.
        size = Vector2.Max(Vector2.Round(size), Vector2.One);
        var format = new SKImageInfo((int)size.X + 2, (int)size.Y + 2, SKColorType.Rgba8888, SKAlphaType.Premul);
        using var surface = SKSurface.Create(format);
        sprite.Draw(surface.Canvas, SKRect.Create(1, 1, size.X, size.Y), recoloring);
        return new Raster(surface.Snapshot(), Vector2.One / size);
    }

    private float StepOf(float scale) => MathF.Log2(scale / RestScale) * StepsPerDoubling;

    /// <summary>Large images go soon after their last use; small ones, such as poses, only when there are too many.</summary>
    private void Sweep()
    {
        var crowded = pixelsKept > Budget * ScreenPixels;
        foreach (var (key, raster) in rasters)
        {
            if (frame - raster.LastUsed > FramesLargeImagesIdle && (crowded || raster.Pixels > LargeImage * ScreenPixels))
            {
                rasters.Remove(key);
                pixelsKept -= raster.Pixels;
                raster.Image.Dispose();
            }
        }
    }

    private sealed record Raster(SKImage Image, Vector2 Margin)
    {
        public long Pixels { get; } = (long)Image.Width * Image.Height;
        public long LastUsed { get; set; }
    }
}
