namespace PimHoblins.Engine;

/// <summary>A language: its name, which is also its folder of translations, its two-letter code and its font.</summary>
public sealed record Language(string Name, string Code, string? Font = null, bool IsRightToLeft = false);
