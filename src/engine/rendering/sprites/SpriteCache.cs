using SkiaSharp;

namespace PimHoblins.Engine;

/// <summary>Rasterises each sprite once per size and palette, and lets go of the images unused the longest.</summary>
internal sealed class SpriteCache : IDisposable
{
    private const float StepsPerDoubling = 2;
    private const float ScreensKept = 16;
    private const float MostScreensPerImage = 2.5f;

    private readonly Dictionary<(Sprite, Recoloring?, int Step), Raster> rasters = [];
    private Vector2 screen;
    private long pixelsKept;
    private long frame;

    /// <summary>Pixels to an SVG unit in a world at rest. Sizes step from here, so most sprites are drawn one to one.</summary>
    private float RestScale => Math.Max(screen.X, screen.Y) / (2 * Camera.DefaultSize * Sprite.SvgUnits);

    public void BeginFrame(Vector2 viewportSize)
    {
        frame++;
        if (viewportSize != screen)
        {
            screen = viewportSize;
            Evict(0);
        }
        else if (pixelsKept > ScreensKept * screen.X * screen.Y)
        {
            Evict(ScreensKept * screen.X * screen.Y / 2);
        }
    }

    /// <summary>An image fit to cover so many pixels, and its clear margin as a share of the sprite's size.</summary>
    public (SKImage Image, Vector2 Margin) Get(Sprite sprite, Recoloring? recoloring, Vector2 pixels)
    {
        var box = new Vector2(sprite.Box.Width, sprite.Box.Height);
        var wanted = Math.Max(pixels.X / box.X, pixels.Y / box.Y);
        var largest = MathF.Sqrt(MostScreensPerImage * screen.X * screen.Y / (box.X * box.Y));
        var step = (int)Math.Min(MathF.Ceiling(StepOf(wanted) - 0.2f), MathF.Floor(StepOf(largest)));
        recoloring = sprite.Recoloring ?? recoloring;
        if (!rasters.TryGetValue((sprite, recoloring, step), out var raster) && !rasters.TryGetValue((sprite, recoloring, step + 1), out raster))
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
        frame += 2;
        Evict(0);
    }

    private float StepOf(float scale) => MathF.Log2(scale / RestScale) * StepsPerDoubling;

    private static Raster Rasterise(Sprite sprite, Recoloring? recoloring, Vector2 size)
    {
        // One clear pixel all round keeps the edges smooth when the sprite is turned.
        size = Vector2.Max(Vector2.Round(size), Vector2.One);
        using var surface = SKSurface.Create(new SKImageInfo((int)size.X + 2, (int)size.Y + 2, SKColorType.Rgba8888, SKAlphaType.Premul));
        sprite.Draw(surface.Canvas, SKRect.Create(1, 1, size.X, size.Y), recoloring);
        return new Raster(surface.Snapshot(), Vector2.One / size);
    }

    private void Evict(float downToPixels)
    {
        foreach (var (key, raster) in rasters.OrderBy(entry => entry.Value.LastUsed).ToList())
        {
            var onScreen = raster.LastUsed >= frame - 1;
            if (downToPixels > 0 && (onScreen || pixelsKept <= downToPixels))
            {
                return;
            }

            rasters.Remove(key);
            pixelsKept -= raster.Pixels;
            raster.Image.Dispose();
        }
    }

    private sealed record Raster(SKImage Image, Vector2 Margin)
    {
        public long Pixels { get; } = (long)Image.Width * Image.Height;
        public long LastUsed { get; set; }
    }
}
