using SkiaSharp;
using Topten.RichTextKit;

namespace PimHoblins.Engine;

/// <summary>A text wrapped, shrunk and aligned in its box, as glyphs measured from the box's centre with y down.</summary>
internal sealed class TextLayout
{
    /// <summary>Text is not shrunk below this size, where it would be unreadable; it is clipped instead.</summary>
    private const float SmallestFontSize = 6;
    private const float ShrinkStep = 0.95f;

    // In font sizes. Lines are spaced alike in every script, as the fallback fonts' own spacing is far looser.
    private const float LineHeight = 1.2f;
    private const float CapitalHeight = 0.71f;
    private const float SpriteSize = 1.12f;

    private readonly TextShaper shaper;
    private readonly Vector2 box;

    public TextLayout(TextRequest request)
    {
        shaper = new TextShaper(request);
        box = request.Box;
        var smallest = Math.Min(1, SmallestFontSize / request.FontSize);
        while (!Fits(request.Wrap) && Scale > smallest)
        {
            Scale = Math.Max(smallest, Scale * ShrinkStep);
        }

        IsClipped = !FitsBox();
        Place(request.Align);
    }

    /// <summary>How much the text was shrunk, 1 for not at all.</summary>
    public float Scale { get; private set; } = 1;

    public bool IsClipped { get; }

    public bool IsRightToLeft => shaper.Block.BaseDirection == TextDirection.RTL;

    public int MissingGlyphs { get; private set; }

    /// <summary>The room the lines take up.</summary>
    public SKRect Bounds { get; private set; }

    public List<GlyphRun> Runs { get; } = [];

    public List<(string Name, SKRect Area)> Sprites { get; } = [];

    private IReadOnlyList<TextLine> Lines => shaper.Block.Lines;

    private bool Fits(bool wrap)
    {
        shaper.Block.MaxWidth = wrap ? Math.Max(1, box.X / Scale) : null;
        return FitsBox() && !shaper.SplitsAWord();
    }

    private bool FitsBox()
    {
        const float Tolerance = 0.01f;
        if (Lines.Count == 0)
        {
            return true;
        }

        // The space above the first line and below the last is empty, and may stick out.
        var height = Lines.Sum(SizeOf) * LineHeight - SizeOf(Lines[0]) * (LineHeight - 1);
        var width = Lines.Select(Extent).Max(extent => extent.Width);
        return width * Scale <= box.X + Tolerance && height * Scale <= box.Y + Tolerance;
    }

    private void Place(TextAlign align)
    {
        var top = Math.Max(-Lines.Sum(SizeOf) * Scale, IsClipped ? -box.Y : float.MinValue) * LineHeight / 2;
        foreach (var line in Lines)
        {
            var (start, width) = Extent(line);
            var size = SizeOf(line) * Scale;
            var left = align switch
            {
                TextAlign.Left => -box.X / 2,
                TextAlign.Right => box.X / 2 - width * Scale,
                _ => -width * Scale / 2,
            };
            var baseline = top + size * (LineHeight + CapitalHeight) / 2;
            var shift = new SKPoint(left - start * Scale, baseline - (line.YCoord + line.BaseLine) * Scale);
            foreach (var run in line.Runs.Where(IsVisible))
            {
                PlaceRun(run, shift, baseline);
            }

            var area = SKRect.Create(left, top, width * Scale, size * LineHeight);
            Bounds = Bounds.IsEmpty ? area : SKRect.Union(Bounds, area);
            top = area.Bottom;
        }
    }

    private void PlaceRun(FontRun run, SKPoint shift, float baseline)
    {
        var span = shaper.SpanOf(run);
        var size = span.Size * Scale;
        if (span.Sprite is { } sprite)
        {
            var centre = new SKPoint(shift.X + (run.XCoord + run.Width / 2) * Scale, baseline - size * CapitalHeight / 2);
            var half = size * SpriteSize / 2;
            Sprites.Add((sprite, new SKRect(centre.X - half, centre.Y - half, centre.X + half, centre.Y + half)));
            return;
        }

        var glyphs = run.Glyphs.ToArray();
        var positions = run.GlyphPositions.ToArray().Select(at => new SKPoint(at.X * Scale, at.Y * Scale) + shift).ToArray();
        MissingGlyphs += glyphs.Count(glyph => glyph == 0);
        Runs.Add(new GlyphRun(run.Typeface, size, span.Color, glyphs, positions));
    }

    private static bool IsVisible(FontRun run) => run.RunKind != FontRunKind.TrailingWhitespace && run.Glyphs.Length > 0;

    private static float SizeOf(TextLine line) => line.Runs.Select(run => run.Style.FontSize).DefaultIfEmpty().Max();

    private static (float Start, float Width) Extent(TextLine line)
    {
        var runs = line.Runs.Where(IsVisible).ToList();
        return runs.Count == 0 ? default : (runs.Min(run => run.XCoord), runs.Sum(run => run.Width));
    }
}
