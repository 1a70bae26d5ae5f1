/*
 * Holds the one shared list of languages, which All and Find read and Register adds to the game's
 * assets.
 */
namespace PimHoblins.Frontend;

/// <summary>The languages that the game is translated into, in the order that the menu's language button steps through.</summary>
public static class Languages
{
    public const string English = "English";
    public const string Arabic = "Arabic";

    /// <summary>
    /// The order matters: ChangeLanguage starts at index 0 and steps before it reads, so the entry
    /// at index 1, English, comes first. The two Chinese entries share the code "zh", so only their
    /// names tell them apart.
    /// </summary>
    private static readonly LanguageList List = new(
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
    ], fallback: English);

    public static IReadOnlyList<Language> All => List.All;

    public static Language? Find(string name) => List.Find(name);

    public static void Register(AssetLibrary assets) => assets.Add(LanguageList.Path, List);
}
