using SkiaSharp;

namespace PimHoblins.Match;

/// <summary>Covers what a wide screen would show beside the level, where characters wrap round.</summary>
public sealed class LevelFrame : Graphic
{
    private const float Far = 20;

    public float HalfWidth { get; init; }

    protected override void Draw(Painter painter)
    {
        for (var side = -1; side <= 1; side += 2)
        {
            painter.Canvas.Save();
            painter.Canvas.ClipRect(new SKRect(side * HalfWidth, -Far, side * Far, Far).Standardized);
            painter.Canvas.DrawColor(Painter.BarColor.ToSkia());
            painter.Canvas.Restore();
        }
    }
}
