namespace PimHoblins.Engine;

/// <summary>Everything that decides a layout: while it stays equal, the last layout still holds.</summary>
internal readonly record struct TextRequest(
    string Text,
    float FontSize,
    Vector2 Box,
    TextAlign Align = TextAlign.Center,
    bool Wrap = true,
    bool Bold = true,
    bool Rich = true,
    string? FallbackFont = null);
