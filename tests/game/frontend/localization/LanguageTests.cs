/*
 * Covers the first language taken from the desktop's locale, the switch in the settings, and the
 * older text table. Two systems run side by side: Localization.Current holds the language in use,
 * while LocalizationManager looks up texts by its own stored tag.
 */
using PimHoblins.Frontend;

namespace PimHoblins.Tests;

public sealed class LanguageTests
{
    /// <summary>
    /// The two can differ: zh-TW gives Chinese (Traditional), while the older table settles on en
    /// and answers Play.
    /// </summary>
    [Theory]
    [InlineData("pt-BR", "Portuguese (Brazil)", "pt_br", "Jogar")]
    [InlineData("zh-TW", "Chinese (Traditional)", "en", "Play")]
    [InlineData("zh-CN", "Chinese (Simplified)", "en", "Play")]
    [InlineData("fi-FI", "English", "en", "Play")]
    public void The_first_language_is_the_desktops(string locale, string language, string olderTag, string olderText)
    {
        using var game = TestGame.InMenu(new TestOptions { Locale = locale });
        Assert.Equal((language, olderTag), (Localization.Current.Language, game.Settings.GetString("localization")));
        Assert.Equal(olderText, game.Get<LocalizationManager>().GetLocalizedValue("play"));
    }

    [Fact]
    public void Every_tap_of_the_switch_changes_the_language_and_the_last_one_is_remembered()
    {
        var game = TestGame.InMenu();
        game.Tap("Settings Button");
        List<string> seen = [];
        // Sixteen taps go beyond the twelve different languages checked below. The last one lands
        // on Japanese, which the restart has to bring back.
        while (seen.Count < 16)
        {
            game.TapWhenReady("Language Button");
            seen.Add(Localization.Current.Language);
        }

        Assert.Equal(["French (France)", "German"], seen[..2]);
        Assert.Equal(12, seen[..12].Distinct().Count());

        using var next = game.Restart(SceneNames.Menu).Settled();
        Assert.Equal(("Japanese", "Noto Sans CJK JP"), (Localization.Current.Language, Localization.Current.FallbackFont));
    }

    [Fact]
    public void A_language_without_a_file_leaves_the_older_table_empty()
    {
        using var game = TestGame.InMenu();
        var table = game.Get<LocalizationManager>();
        table.ChangeTo("../xx");
        // The lookup itself reports the error, once, and returns null instead of a text from the
        // language before.
        var errors = game.ExpectErrors(() => Assert.Null(table.GetLocalizedValue("play")));
        Assert.Contains("There aren't any key play in the ../xx localization list.", Assert.Single(errors));
    }
}
