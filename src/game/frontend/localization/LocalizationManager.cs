/*
 * Loads the texts of one language into a dictionary, from which GetLocalizedValue answers. Start
 * takes the saved tag or else one that suits the device, and ChangeTo saves a tag and loads its
 * file.
 */
namespace PimHoblins.Frontend;

/// <summary>The older table of texts by key, read from one file per language.</summary>
public sealed class LocalizationManager : Component
{
    private const string SettingKey = "localization";
    private const string NotChosen = "000";
    /// <summary>
    /// A file with just this text counts as having no entries and is not parsed as JSON.
    /// </summary>
    private const string EmptyFile = "00000";

    public List<string> localizationTags = [.. Enum.GetNames<LocalizationTags>()];

    private Dictionary<string, string> localizedText = [];

    public void ChangeTo(string newLocalizationText)
    {
        Settings.Set(SettingKey, newLocalizationText);
        Load(newLocalizationText);
    }

    public string? GetLocalizedValue(string key)
    {
        if (!localizedText.TryGetValue(key, out var text))
        {
            Log.Error($"There aren't any key {key} in the {Settings.GetString(SettingKey, NotChosen)} localization list.");
        }

        return text;
    }

    protected override void Start()
    {
        var tag = Settings.GetString(SettingKey, NotChosen);
        // ChangeTo also saves the device's tag, so later starts keep it even if the device's
        // language changes.
        ChangeTo(tag == NotChosen ? DeviceTag() : tag);
    }

    private string DeviceTag()
    {
        var device = GameServices.Current.Device;
        // The region is tried first: "pt-BR" becomes "pt_br" and matches, while "en-US" becomes
        // "en_us", fails and falls to "en". A device with neither tag gets English.
        string[] wanted = [device.LanguageWithRegion.Replace('-', '_').ToLowerInvariant(), device.LanguageCode];
        return wanted.FirstOrDefault(localizationTags.Contains, nameof(LocalizationTags.en));
    }

    /// <summary>A missing or damaged file leaves the table empty.</summary>
    private void Load(string tag)
    {
        // Cleared before reading, so a failed load does not leave the former language's texts
        // behind.
        localizedText = [];
        var file = $"Localized_{tag}.json";
        try
        {
            if (Assets.ReadText(file) != EmptyFile)
            {
                // A repeated key makes ToDictionary throw an ArgumentException, which is caught
                // below and leaves the whole table empty.
                localizedText = Assets.ReadJson<LocalizationData>(file).items.ToDictionary(item => item.key, item => item.value);
                Log.Debug("Localization Data loaded, dictionary contains: " + localizedText.Count + " entries");
            }
        }
        catch (Exception exception) when (exception is ContentException or ArgumentException)
        {
            Log.Warning(exception.Message);
        }
    }

    private sealed record LocalizationData(LocalizationItem[] items);

    private sealed record LocalizationItem(string key, string value);
}
