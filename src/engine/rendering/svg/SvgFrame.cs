using SkiaSharp;

namespace PimHoblins.Engine;

/// <summary>One picture in an SVG file: the whole file, or a top-level group of a sheet.</summary>
internal sealed record SvgFrame(Lazy<SvgShape> Shape, SKRect Box, Slices? Slices);
