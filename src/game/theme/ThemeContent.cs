namespace PimHoblins.Theme;

/// <summary>What the engine asks of the theme.</summary>
public static class ThemeContent
{
    public static void Register(AssetLibrary assets)
    {
        assets.Add(Alert.LookPath, (AlertLook)AlertLayout.Build);
        assets.Add(Label.SpriteAliases + "Pim Coin", Icons.Coin);
    }
}
