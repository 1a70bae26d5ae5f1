using SkiaSharp;

namespace PimHoblins.Engine;

/// <summary>How shapes are filled and outlined. What an element leaves unset, it takes from the one around it.</summary>
internal readonly record struct SvgStyle(
    SvgPaint? Fill,
    SvgPaint? Stroke,
    float? FillOpacity,
    float? StrokeOpacity,
    float? StrokeWidth,
    SKStrokeCap? Cap,
    SKStrokeJoin? Join,
    float[]? Dashes)
{
    public SvgStyle Within(in SvgStyle outer) => new(
        Fill ?? outer.Fill,
        Stroke ?? outer.Stroke,
        FillOpacity ?? outer.FillOpacity,
        StrokeOpacity ?? outer.StrokeOpacity,
        StrokeWidth ?? outer.StrokeWidth,
        Cap ?? outer.Cap,
        Join ?? outer.Join,
        Dashes ?? outer.Dashes);
}
