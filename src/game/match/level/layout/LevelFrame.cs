using SkiaSharp;

namespace PimHoblins.Match;

/// <summary>
/// Covers what a wide screen would show beside the level, where characters wrap round. It stands still on the screen
/// while the camera shakes, as the window's own bars do: shaken with the level, it would show at the edge of a screen
/// that has room for little more than the level.
/// </summary>
public sealed class LevelFrame : Graphic
{
    private const float Far = 20;

    public float HalfWidth { get; init; }

    protected override void Draw(Painter painter)
    {
        var shift = Host.Find<GameManager>()?.CamShake().Jolt.X ?? 0;
        for (var side = -1; side <= 1; side += 2)
        {
            painter.Canvas.Save();
            painter.Canvas.ClipRect(new SKRect(shift + side * HalfWidth, -Far, shift + side * Far, Far).Standardized);
            painter.Canvas.DrawColor(Painter.BarColor.ToSkia());
            painter.Canvas.Restore();
        }
    }
}
