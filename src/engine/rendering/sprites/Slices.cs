using SkiaSharp;

namespace PimHoblins.Engine;

/// <summary>The borders of a resizable drawing. They keep their size, and the middle repeats or stretches.</summary>
internal sealed record Slices(float Left, float Top, float Right, float Bottom, bool Stretch)
{
    /// <summary>Draws the part <paramref name="source"/> of a picture so that it fills <paramref name="target"/>.</summary>
    public void Draw(SKCanvas canvas, SKPicture picture, SKRect source, SKRect target)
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
                canvas.DrawPicture(picture);
                canvas.Restore();
            }
        }
    }

    private IEnumerable<Strip> Cut(float from, float fromLength, float before, float after, float to, float toLength)
    {
        var squeeze = Math.Min(1, toLength / Math.Max(before + after, 1));
        var (middle, room) = (fromLength - before - after, toLength - (before + after) * squeeze);
        var repeats = Stretch || middle <= 0 ? 1 : Math.Max(1, (int)MathF.Round(room / middle));
        Strip[] strips =
        [
            new(from, before, to, before * squeeze),
            .. Enumerable.Range(0, repeats).Select(i => new Strip(from + before, middle, to + before * squeeze + room * i / repeats, room / repeats)),
            new(from + fromLength - after, after, to + toLength - after * squeeze, after * squeeze),
        ];
        return strips.Where(strip => strip is { FromLength: > 0, ToLength: > 0 });
    }

    private readonly record struct Strip(float From, float FromLength, float To, float ToLength);
}
