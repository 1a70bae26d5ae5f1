namespace PimHoblins.Engine;

/// <summary>The game's current language, and the texts of terms in it.</summary>
public sealed class Localization
{
    private const string LanguageSetting = "Language";

    private readonly GameHost host;
    private readonly LanguageList languages;
    private Language language;

    private Localization(GameHost host)
    {
        this.host = host;
        languages = LanguageList.Of(host.Assets);
        language = languages.Find(host.Settings.GetString(LanguageSetting)) ?? languages.Fallback;
        FallbackFont = language.Font;
    }

    public event Action? Changed;

    public static Localization Current => Of(GameHost.Current);

    /// <summary>The name of one of the registered <see cref="LanguageList"/>. It is remembered from one run to the next.</summary>
    public string Language
    {
        get => language.Name;
        set
        {
            language = languages.Find(value) ?? throw new ArgumentException($"There is no language named \"{value}\".");
            FallbackFont = language.Font;
            host.Settings.Set(LanguageSetting, value);
            Changed?.Invoke();
        }
    }

    /// <summary>The installed font family tried first for characters that the game's own font lacks.</summary>
    public string? FallbackFont { get; set; }

    public IReadOnlyCollection<string> Terms => Translations.Of(host.Assets, languages.Fallback.Name).Keys;

    /// <summary>The text of a term in the current language, or else in the fallback language, or else the term itself.</summary>
    public static string Translate(string term) => Current.TextOf(term);

    /// <summary>Replaces "{[NAME]}", and the mirrored form that right-to-left editors make of it.</summary>
    public static string Fill(string text, string name, string value) =>
        text.Replace("}{[" + name + "]", "{[" + name + "]}").Replace("{[" + name + "]}", value);

    /// <summary>Takes the language of the system's locale, unless one is remembered already.</summary>
    public void BeginWith(string locale)
    {
        if (!host.Settings.Has(LanguageSetting))
        {
            Language = languages.ForLocale(locale).Name;
        }
    }

    internal static Localization Of(GameHost host) => host.Find<Localization>() ?? host.Add(new Localization(host));

    internal string TextOf(string term) =>
        Translations.Of(host.Assets, Language).GetValueOrDefault(term)
        ?? Translations.Of(host.Assets, languages.Fallback.Name).GetValueOrDefault(term, term);
}
