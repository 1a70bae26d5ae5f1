/*
 * Draws a sprite in a clipped grid whose odd rows sit half a column aside; the clock alone sets
 * the grid's offset, so no position is kept between frames.
 */
namespace PimHoblins.Theme;

/// <summary>Staggered rows of boots that drift across its rectangle.</summary>
public sealed class BootPattern : Graphic
{
    private const float BootSize = 28;
    private const float Tilt = -0.25f;

    private static readonly Vector2 Spacing = new(84, 66);
    private static readonly Vector2 DriftPerSecond = new(4, 8);

    protected override void Draw(Painter painter)
    {
        var (area, boot) = (this.Rect().Bounds, Assets.Sprite("ui/boot-print"));
        // Y wraps after two rows, 132 units or 16.5 seconds, because wrapping after one would swap
        // shifted and unshifted rows in a visible jump.
        var drift = new Vector2(
            (float)(Clock.RealTime * DriftPerSecond.X % Spacing.X), (float)(Clock.RealTime * DriftPerSecond.Y % (Spacing.Y * 2)));
        // Starting two cells early keeps the lower edges covered at any drift.
        var first = area.Min + drift - Spacing * 2;
        var depth = painter.Clip(area);
        for (var row = 0; first.Y + row * Spacing.Y < area.Max.Y + BootSize; row++)
        {
            for (var x = first.X + row % 2 * Spacing.X / 2; x < area.Max.X + BootSize; x += Spacing.X)
            {
                var centre = new Vector2(x, first.Y + row * Spacing.Y);
                var tilt = Matrix3x2.CreateRotation(Tilt, centre);
                painter.DrawSprite(boot, Rect.Around(centre, new Vector2(BootSize)), Color, pose: tilt);
            }
        }

        painter.Canvas.RestoreToCount(depth);
    }
}
