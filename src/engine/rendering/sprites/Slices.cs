using SkiaSharp;

namespace PimHoblins.Engine;

/// <summary>How the middle of a resizable drawing fills what its borders leave.</summary>
internal enum SliceFill
{
    /// <summary>Whole copies, squeezed or widened a little so that they meet the borders.</summary>
    Repeat,

    /// <summary>One copy, stretched.</summary>
    Stretch,

    /// <summary>
    /// Whole copies at their own size side by side, as many as fit, in the middle of the room; the edge of the middle is
    /// stretched over what is left on either side. A pattern keeps its shape and spacing at any size.
    /// </summary>
    Space,
}

/// <summary>The borders of a resizable drawing. They keep their size, and the middle repeats or stretches.</summary>
internal sealed record Slices(float Left, float Top, float Right, float Bottom, SliceFill Fill)
{
    /// <summary>How much a spaced middle may be squeezed to fit once more, so that a size with rounding errors still fits.</summary>
    private const float Slack = 0.01f;

    /// <summary>The width of the edge of a spaced middle that is stretched to either side of its copies.</summary>
    private const float Edge = 1;

    /// <summary>Draws the part <paramref name="source"/> of a picture so that it fills <paramref name="target"/>.</summary>
    public void Draw(SKCanvas canvas, Action drawPicture, SKRect source, SKRect target)
    {
        foreach (var column in Cut(source.Left, source.Width, Left, Right, target.Left, target.Width))
        {
            foreach (var row in Cut(source.Top, source.Height, Top, Bottom, target.Top, target.Height))
            {
                canvas.Save();
                canvas.ClipRect(SKRect.Create(column.To, row.To, column.ToLength, row.ToLength));
                canvas.Translate(column.To, row.To);
                canvas.Scale(column.ToLength / column.FromLength, row.ToLength / row.FromLength);
                canvas.Translate(-column.From, -row.From);
                drawPicture();
                canvas.Restore();
            }
        }
    }

    private IEnumerable<Strip> Cut(float from, float fromLength, float before, float after, float to, float toLength)
    {
        var squeeze = Math.Min(1, toLength / Math.Max(before + after, 1));
        var (middle, room) = (fromLength - before - after, toLength - (before + after) * squeeze);
        Strip[] strips =
        [
            new(from, before, to, before * squeeze),
            .. Fill switch
            {
                SliceFill.Space => Space(from + before, middle, to + before * squeeze, room),
                _ => Repeat(from + before, middle, to + before * squeeze, room),
            },
            new(from + fromLength - after, after, to + toLength - after * squeeze, after * squeeze),
        ];
        return strips.Where(strip => strip is { FromLength: > 0, ToLength: > 0 });
    }

    private IEnumerable<Strip> Repeat(float from, float middle, float to, float room)
    {
        if (Fill == SliceFill.Repeat && room < middle / 2)
        {
            // Squeezing a pattern this much would smear it, so only its two ends are shown.
            var half = room / 2;
            return [new(from, half, to, half), new(from + middle - half, half, to + half, half)];
        }

        var repeats = Fill == SliceFill.Stretch || middle <= 0 ? 1 : Math.Max(1, (int)MathF.Round(room / middle));
        return Enumerable.Range(0, repeats).Select(i => new Strip(from, middle, to + room * i / repeats, room / repeats));
    }

    private static IEnumerable<Strip> Space(float from, float middle, float to, float room)
    {
        if (middle <= 0)
        {
            return [];
        }

        var copies = (int)MathF.Floor(room / middle + Slack);
        if (copies == 0)
        {
            // Too short for one whole copy: its middle part is shown, cut at both ends rather than squeezed.
            return [new(from + (middle - room) / 2, room, to, room)];
        }

        var length = Math.Min(middle, room / copies);
        var side = (room - copies * length) / 2;
        var edge = Math.Min(Edge, middle / 2);
        return
        [
            new(from, edge, to, side),
            .. Enumerable.Range(0, copies).Select(i => new Strip(from, middle, to + side + length * i, length)),
            new(from + middle - edge, edge, to + room - side, side),
        ];
    }

    private readonly record struct Strip(float From, float FromLength, float To, float ToLength);
}
