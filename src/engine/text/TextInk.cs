using SkiaSharp;

namespace PimHoblins.Engine;

/// <summary>The colours of a text, and the width of its outline and the drop of its shadow in font sizes.</summary>
internal readonly record struct TextInk(SKColor Fill, SKColor Outline, float OutlineWidth, SKColor Shadow, float ShadowDrop);
