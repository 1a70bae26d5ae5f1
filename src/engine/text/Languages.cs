namespace PimHoblins.Engine;

/// <summary>The languages that the game is translated into.</summary>
public static class Languages
{
    public const string English = "English";
    public const string Arabic = "Arabic";

    public static IReadOnlyList<Language> All { get; } =
    [
        new("Portuguese (Brazil)"),
        new(English),
        new("French (France)"),
        new("German"),
        new("Spanish (Spain)"),
        new("Japanese", "Noto Sans CJK JP"),
        new("Russian"),
        new("Hindi", "Noto Sans Devanagari"),
        new("Korean", "Noto Sans CJK KR"),
        new(Arabic, "Noto Sans Arabic", IsRightToLeft: true),
        new("Chinese (Simplified)", "Noto Sans CJK SC"),
        new("Chinese (Traditional)", "Noto Sans CJK TC"),
    ];

    public static Language? Find(string name) => All.FirstOrDefault(language => language.Name == name);
}
