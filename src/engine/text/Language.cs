namespace PimHoblins.Engine;

/// <summary>A language: its name, which is also its folder of translations, its two-letter code, and the font for its script.</summary>
public sealed record Language(string Name, string Code, string? Font = null, bool IsRightToLeft = false);
