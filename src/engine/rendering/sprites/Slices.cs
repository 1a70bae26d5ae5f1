using SkiaSharp;

namespace PimHoblins.Engine;

/// <summary>The borders of a resizable drawing. They keep their size, and the middle repeats or stretches.</summary>
internal sealed record Slices(float Left, float Top, float Right, float Bottom, bool Stretch)
{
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
            .. Fill(from + before, middle, to + before * squeeze, room),
            new(from + fromLength - after, after, to + toLength - after * squeeze, after * squeeze),
        ];
        return strips.Where(strip => strip is { FromLength: > 0, ToLength: > 0 });
    }

    private IEnumerable<Strip> Fill(float from, float middle, float to, float room)
    {
        if (!Stretch && room < middle / 2)
        {
            // Squeezing a pattern this much would smear it, so only its two ends are shown.
            var half = room / 2;
            return [new(from, half, to, half), new(from + middle - half, half, to + half, half)];
        }

        var repeats = Stretch || middle <= 0 ? 1 : Math.Max(1, (int)MathF.Round(room / middle));
        return Enumerable.Range(0, repeats).Select(i => new Strip(from, middle, to + room * i / repeats, room / repeats));
    }

    private readonly record struct Strip(float From, float FromLength, float To, float ToLength);
}
