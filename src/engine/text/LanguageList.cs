namespace PimHoblins.Engine;

/// <summary>
/// The languages that a game is translated into, registered with its assets under <see cref="Path"/>, and the one whose texts
/// stand in for those that another lacks.
/// </summary>
public sealed class LanguageList
{
    public const string Path = "Languages";

    public LanguageList(IReadOnlyList<Language> all, string fallback)
    {
        All = all;
        Fallback = Find(fallback) ?? throw new ArgumentException($"\"{fallback}\" is not among the languages.");
    }

    /// <summary>In the order that a player steps through them.</summary>
    public IReadOnlyList<Language> All { get; }

    public Language Fallback { get; }

    public static LanguageList Of(AssetLibrary assets) => assets.Load<LanguageList>(Path);

    public Language? Find(string name) => All.FirstOrDefault(language => language.Name == name);

    /// <summary>
    /// The language that suits a locale such as "pt-BR": the first of its code, or the last for a traditional Chinese script or
    /// region; the fallback when there is none.
    /// </summary>
    public Language ForLocale(string locale)
    {
        var parts = locale.Split('-', '_');
        var candidates = All.Where(language => language.Code == parts[0]);
        var isTraditional = !parts.Contains("Hans") && parts.Any(part => part is "Hant" or "TW" or "HK" or "MO");
        return (isTraditional ? candidates.LastOrDefault() : candidates.FirstOrDefault()) ?? Fallback;
    }
}
