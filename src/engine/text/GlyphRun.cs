using SkiaSharp;

namespace PimHoblins.Engine;

/// <summary>Glyphs of one font, size and colour, each at its place.</summary>
internal sealed record GlyphRun(SKTypeface Typeface, float Size, SKColor? Color, ushort[] Glyphs, SKPoint[] Positions)
{
    public SKTextBlob ToBlob()
    {
        using var font = new SKFont(Typeface, Size) { Subpixel = true, Hinting = SKFontHinting.None, BaselineSnap = false };
        using var builder = new SKTextBlobBuilder();
        builder.AddPositionedRun(Glyphs, font, Positions);
        return builder.Build()!;
    }
}
