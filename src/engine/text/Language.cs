namespace PimHoblins.Engine;

/// <summary>A language: its name, which is also its folder of translations, and the font for its script.</summary>
public sealed record Language(string Name, string? Font = null, bool IsRightToLeft = false);
