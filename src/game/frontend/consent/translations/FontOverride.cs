namespace Brask.Gdpr.Localization;

/// <summary>The font family for some languages, whose codes are separated by commas.</summary>
public sealed record FontOverride(string LanguageCode, string Font);
