/*
 * Builds a fan of triangles once, in a circle of radius 1, and shares it between all instances.
 * Each draw only changes the matrix that turns, sizes and places the fan, and passes the colour.
 */
using SkiaSharp;

namespace PimHoblins.Theme;

/// <summary>Beams that turn slowly about the centre of its rectangle and fade out at its edge.</summary>
public sealed class Rays : Graphic
{
    private const int Beams = 14;
    private const float DegreesPerSecond = 4;

    private static readonly SKVertices UnitBeams = BuildBeams();

    protected override void Draw(Painter painter)
    {
        var area = this.Rect().Bounds;
        // The leftmost matrix applies first: turning before scaling keeps the outline still when
        // the rectangle is not square. A full turn takes 90 seconds.
        painter.Matrix = Matrix3x2.CreateRotation(float.DegreesToRadians((float)(Clock.RealTime * -DegreesPerSecond % 360)))
            * Matrix3x2.CreateScale(area.Size / 2)
            * Matrix3x2.CreateTranslation(area.Center)
            * painter.Matrix;
        painter.DrawTriangles(UnitBeams, Color);
    }

    /// <summary>Each beam has a fading sliver along both sides, since triangles are drawn without smoothing.</summary>
    private static SKVertices BuildBeams()
    {
        const float Feather = 0.006f;
        List<(Vector2 Point, SKColor Color)> corners = [];
        var (solid, clear) = (SKColors.White, SKColors.White.WithAlpha(0));
        // Edges lie 180 / 14, about 12.9, degrees apart; an even edge opens a beam and the next
        // odd one closes it, leaving equal gaps.
        for (var edge = 0; edge < Beams * 2; edge++)
        {
            var (tip, next) = (Tip(edge), Tip(edge + 1));
            // The sign flips so that the sliver always falls outside its beam: edge 0, with its
            // tip at (1, 0), gets (0, -0.006).
            var outwards = new Vector2(tip.Y, -tip.X) * (edge % 2 == 0 ? Feather : -Feather);
            corners.AddRange((default, solid), (tip, clear), (outwards, clear));
            if (edge % 2 == 0)
            {
                corners.AddRange((default, solid), (tip, clear), (next, clear));
            }
        }

        return SKVertices.CreateCopy(
            SKVertexMode.Triangles,
            [.. corners.Select(corner => new SKPoint(corner.Point.X, corner.Point.Y))],
            [.. corners.Select(corner => corner.Color)]);

        static Vector2 Tip(int edge) => new(MathF.Cos(edge * MathF.PI / Beams), MathF.Sin(edge * MathF.PI / Beams));
    }
}
