namespace PimHoblins.Frontend;

/// <summary>Chooses the font that shows the current language's script where the game's own font cannot.</summary>
public sealed class FontDefiner : Component
{
    /// <summary>The names of languages.</summary>
    public List<string> fontNames = [.. Languages.All.Select(language => language.Name)];

    /// <summary>The font family of each; null where the game's font is enough.</summary>
    public List<string?> fontAssets = [.. Languages.All.Select(language => language.Font)];

    public void Reload() =>
        Localization.Current.FallbackFont = fontAssets[Math.Max(0, fontNames.LastIndexOf(Localization.Current.Language))];

    protected override void OnCreate() => Reload();
}
