using SkiaSharp;

namespace PimHoblins.Engine;

/// <summary>A stretch of text in one style, or one inline sprite. Without a colour it takes its label's.</summary>
internal readonly record struct TextSpan(string Text, float Size, bool Bold, SKColor? Color = null, string? Sprite = null);
