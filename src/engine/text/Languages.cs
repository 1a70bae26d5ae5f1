/*
 * Holds a fixed list of languages and picks one by name or by locale. The order of the list
 * matters, because two entries share the code "zh" and ForLocale tells them apart by position
 * alone.
 */
namespace PimHoblins.Engine;

/// <summary>The languages that the game is translated into.</summary>
public static class Languages
{
    public const string English = "English";
    public const string Arabic = "Arabic";

    public static IReadOnlyList<Language> All { get; } =
    [
        new("Portuguese (Brazil)", "pt"),
        new(English, "en"),
        new("French (France)", "fr"),
        new("German", "de"),
        new("Spanish (Spain)", "es"),
        new("Japanese", "ja", "Noto Sans CJK JP"),
        new("Russian", "ru"),
        new("Hindi", "hi", "Noto Sans Devanagari"),
        new("Korean", "ko", "Noto Sans CJK KR"),
        new(Arabic, "ar", "Noto Sans Arabic", IsRightToLeft: true),
        new("Chinese (Simplified)", "zh", "Noto Sans CJK SC"),
        new("Chinese (Traditional)", "zh", "Noto Sans CJK TC"),
    ];

    public static Language? Find(string name) => All.FirstOrDefault(language => language.Name == name);

    /// <summary>The language that suits a locale such as "pt-BR"; English when there is none.</summary>
    public static Language ForLocale(string locale)
    {
        var parts = locale.Split('-', '_');
        var candidates = All.Where(language => language.Code == parts[0]);
        // An explicit Hans outweighs the region: "zh-TW" gives the last "zh" entry, Traditional,
        // but "zh-Hans-HK" the first, Simplified. For a code listed once, first and last are the
        // same entry.
        var isTraditional = !parts.Contains("Hans") && parts.Any(part => part is "Hant" or "TW" or "HK" or "MO");
        return (isTraditional ? candidates.LastOrDefault() : candidates.FirstOrDefault()) ?? Find(English)!;
    }
}
