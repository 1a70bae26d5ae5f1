/*
 * Reads the table once, in OnCreate, then keeps one dictionary from id to text for the current
 * language. SetLanguage picks a column by its header and rebuilds that dictionary, from which Get
 * and SetLabel answer. OnCreate must therefore run before SetLanguage, and SetLanguage before a
 * lookup can find anything.
 */
namespace Brask.Gdpr.Localization;

/// <summary>The consent popup's own translations: a table with an id column and a column for each language.</summary>
public sealed class LocalizationSettings : Component
{
    private const int FirstLanguageColumn = 1;

    /// <summary>The table's text. Each language's header holds its code in square brackets.</summary>
    public required string LocalizationCsv;

    public IReadOnlyList<FontOverride> FontOverrides = [];

    private readonly List<string> csvHeaders = [];
    private readonly List<List<string>> csvRows = [];
    private Dictionary<string, string> currentTranslations = [];

    public string CurrentLanguageCode { get; private set; } = "";

    /// <summary>The header of the column in use.</summary>
    public string CurrentTranslatedLanguage { get; private set; } = "";

    public static string GetSystemLanguageCode() => GameServices.Current.Device.LanguageCode;

    /// <summary>The language with its region, such as "pt-BR".</summary>
    public static string GetSystemRegionCode() => GameServices.Current.Device.LanguageWithRegion;

    public void SetLanguage(string? languageCode)
    {
        CurrentLanguageCode = string.IsNullOrEmpty(languageCode) ? GetSystemRegionCode() : languageCode;
        UpdateCurrentTranslations();
    }

    public string? Get(string id)
    {
        if (!currentTranslations.TryGetValue(id, out var text))
        {
            Log.Error($"[GdprLocalization] Failed to get translations for id ({id}), CurrentLocale ({CurrentLanguageCode})");
        }

        return text;
    }

    /// <summary>
    /// The code is compared just as it was set, so a list of "ja, ko" serves "ko" but not "ko-KR".
    /// </summary>
    public FontOverride? GetFontOverride() =>
        FontOverrides.FirstOrDefault(font => font.LanguageCode.Replace(" ", "").Split(',').Contains(CurrentLanguageCode));

    public void SetLabel(Label label, string id)
    {
        // An unknown id leaves the label blank, and Get logs the error.
        label.Text = Get(id) ?? "";
        label.FallbackFont = GetFontOverride()?.Font ?? label.FallbackFont;
    }

    protected override void OnCreate() => ReadCsv();

    private void ReadCsv()
    {
        using var table = new CsvFileReader(new StringReader(LocalizationCsv), EmptyLineBehavior.Ignore);
        if (table.ReadRow(csvHeaders))
        {
            table.ReadAll(csvRows);
        }
    }

    private void UpdateCurrentTranslations()
    {
        // Headers are searched with hyphens, so "pt_BR" is looked up as "[pt-BR]".
        var column = FindIndexOfClosestLanguageMatch(CurrentLanguageCode.Replace('_', '-'));
        CurrentTranslatedLanguage = csvHeaders[column];
        // Rows without an id are skipped. The other ids must be unique, because ToDictionary
        // throws on a repeat, and their rows must reach the chosen column.
        currentTranslations = csvRows.Where(row => row[0].Length > 0).ToDictionary(row => row[0], row => row[column]);
    }

    /// <summary>The whole code, or else the code without its last part.</summary>
    private int FindIndexOfClosestLanguageMatch(string code)
    {
        var column = ColumnOf(code);
        // Only the last part is dropped, and only once: "pt-BR" falls back to "pt", but
        // "zh-Hant-TW" tries "zh-Hant" and not "zh".
        if (column < 0 && code.Contains('-'))
        {
            column = ColumnOf(code[..code.LastIndexOf('-')]);
        }

        if (column < 0)
        {
            Log.Debug($"[GdprLocalization] Locale header [{code}] not found in translations file. Fallback to first language.");
        }

        return column < 0 ? FirstLanguageColumn : column;
    }

    /// <summary>
    /// The brackets keep "pt" from matching a header with "[pt-BR]". The result is -1 when no
    /// header matches.
    /// </summary>
    private int ColumnOf(string code) => csvHeaders.FindIndex(header => header.Contains($"[{code}]"));
}
