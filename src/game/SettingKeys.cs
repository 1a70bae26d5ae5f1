/*
 * The strings under which settings are stored, kept in one place so that areas which write a
 * setting and areas which read it agree. Renaming a constant is harmless, but changing its text
 * makes lookups miss values already stored under the old one.
 */
namespace PimHoblins;

/// <summary>The names of the stored settings that more than one area reads or writes.</summary>
public static class SettingKeys
{
    public const string PlayerColor = "PlayerColorID";
    public const string PlayerSkin = "PlayerSkinID";
    public const string UsingMarker = "usingHumanPlayerIdentificator";
    public const string CharacterIndicator = "characterIndicator";
    public const string TutorialShown = "tutorialWasShow";
    public const string LoggedUser = "LoggedUser";
    public const string LoggedWithAppStore = "LoggedWithAppStore";
    public const string MenuAnimationShouldShow = "MainMenuAnimationShouldShow";
    public const string StoryLevel = "storyLevel";
    public const string StoryPrizesGot = "storyPrizesGot";
    public const string StoryPrizesLevel = "storyPrizesLevel";
}
