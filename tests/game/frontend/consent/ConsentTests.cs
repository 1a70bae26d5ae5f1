/*
 * Checks when the consent window appears, what an answer or a stored refusal leads to, whether its
 * texts fit in each listed locale, and how CSV text is split into cells. The window, the tracking
 * flag and the waiting callbacks share the stored consent, which has to survive a restart of the
 * game.
 */
using Brask.Gdpr;
using Brask.Gdpr.Localization;
using Brask.Gdpr.UI;

namespace PimHoblins.Tests;

public class ConsentTests
{
    /// <summary>
    /// Unknown counts as applicable: when the server can't be reached the player is asked, although
    /// the rules are set not to apply.
    /// </summary>
    [Theory]
    [InlineData(true, false, true)]
    [InlineData(false, false, false)]
    [InlineData(false, true, true)]
    public void The_player_is_asked_once_where_the_rules_apply_or_the_server_is_silent(
        bool rulesApply, bool offline, bool isAsked)
    {
        var options = new TestOptions { Offline = offline, ServerSetUp = server => server with { IsGdpr = rulesApply } };
        var game = TestGame.Start(TestWorld.BlankScene, options);
        // Restart puts a new game into the variable below, which a using variable would not allow,
        // so the world is held for disposal instead.
        using var world = game.World;
        List<bool> answers = [];
        var timesReady = 0;
        Gdpr.WaitForIsTrackingAllowed(() => timesReady++);
        GdprConsentPopupWindow.ShowIfRequired(answers.Add);
        game.RunFor(1);

        Assert.Equal(isAsked, GdprConsentPopupWindow.IsOpen);
        if (isAsked)
        {
            game.Tap("Privacy Button");
            Assert.EndsWith("/privacy-policy", Assert.Single(game.Desktop.OpenedPages).ToString());
            // Reading the privacy policy is not an answer, so neither callback may have run yet.
            Assert.Equal((0, 0), (answers.Count, timesReady));
            game.Tap("Accept Button");
        }

        // Allowing tracking once more must not call the waiting callback again, so timesReady
        // stays at 1.
        Gdpr.IsTrackingAllowed = true;
        Assert.Equal([true], answers);
        Assert.Equal(1, timesReady);
        Assert.False(GdprConsentPopupWindow.IsOpen);
        Assert.False(game.Shows("GdprCoroutineRunner") || game.Shows("GdprPopupCoroutineRunner"));

        // With the server gone the second run can rely only on stored values. The callback gets
        // its answer at once, before any frame is run, and the earlier finding on the rules is
        // kept.
        world.StopServer();
        game = game.Restart(TestWorld.BlankScene);
        GdprConsentPopupWindow.ShowIfRequired(answers.Add);
        Assert.Equal([true, true], answers);
        Assert.Equal(isAsked, Gdpr.IsGdprApplicable);
    }

    [Fact]
    public void A_stored_refusal_keeps_the_game_from_signing_in()
    {
        var settings = new StoredSettings();
        settings.Set(Gdpr.ConsentKey, false);
        // A remembered user is stored as well, so that the refusal is what stands between the game
        // and a sign-in.
        settings.Set(SettingKeys.LoggedUser, "Mossy");
        using var game = TestGame.Start("Loading", new TestOptions { Settings = settings });

        game.RunFor(6);

        Assert.Contains("not allowed", game.Log.Lines);
        Assert.Null(game.Services.Backend.PlayerId);
    }

    /// <summary>
    /// A region without its own texts falls back to its language, as de-AT does to Deutsch. Codes
    /// with no match, such as fi and de-Latn-AT, end at English.
    /// </summary>
    [Fact]
    public void Every_locale_gets_its_closest_language_with_all_texts_fitting()
    {
        (string Code, string Header)[] locales =
        [
            ("en-GB", "English"), ("pt_BR", "Português"), ("fr", "Français"), ("de-AT", "Deutsch"), ("es-MX", "Español"),
            ("ja-JP", "日本語"), ("ru-RU", "Русский"), ("hi-IN", "हिन्दी"), ("ko-KR", "한국어"), ("ar-EG", "العربية"),
            ("zh-CN", "简体中文"), ("zh-TW", "繁體中文"), ("zh-Hant-TW", "繁體中文"), ("de-Latn-AT", "English"), ("fi", "English"),
        ];
        using var game = TestGame.Empty();
        GdprConsentPopupWindow.Show(null);
        game.RunFor(1);
        var window = game.Get<GdprConsentPopupWindow>();

        foreach (var (code, header) in locales)
        {
            window.SetLanguage(code);
            Assert.StartsWith(header, window.Localization.CurrentTranslatedLanguage);
            // A label that is clipped or lacks a glyph drops out of the count, so one bad text
            // gives 4 instead of 5.
            Assert.Equal(5, game.Labels.Count(label => label is { IsClipped: false, MissingGlyphs: 0 }));
        }
    }

    /// <summary>
    /// In the expected text brackets enclose a cell and a slash parts two rows. A blank line is
    /// thus dropped by Ignore, a row without cells for NoColumns (//), a row with one empty cell
    /// for EmptyColumn (/[]/), and the end of reading for EndOfFile.
    /// </summary>
    [Theory]
    [InlineData("a,\"b,c\",d", EmptyLineBehavior.Ignore, "[a][b,c][d]")]
    [InlineData("\"say \"\"hi\"\"\",\"ab\"cd,x\"y", EmptyLineBehavior.Ignore, "[say \"hi\"][abcd][x\"y]")]
    [InlineData("\"a\n\nb\",c\r\nd,", EmptyLineBehavior.Ignore, "[a\n\nb][c]/[d][]")]
    [InlineData("a,\"open", EmptyLineBehavior.Ignore, "[a][open]")]
    [InlineData("a\n\nb", EmptyLineBehavior.Ignore, "[a]/[b]")]
    [InlineData("a\n\nb", EmptyLineBehavior.NoColumns, "[a]//[b]")]
    [InlineData("a\n\nb", EmptyLineBehavior.EmptyColumn, "[a]/[]/[b]")]
    [InlineData("a\n\nb", EmptyLineBehavior.EndOfFile, "[a]")]
    public void Tables_are_read_cell_by_cell(string text, EmptyLineBehavior emptyLines, string expected)
    {
        using var reader = new CsvFileReader(new StringReader(text), emptyLines);
        List<List<string>> rows = [];

        reader.ReadAll(rows);

        var cells = string.Join('/', rows.Select(row => string.Concat(row.Select(cell => $"[{cell}]"))));
        // Line breaks inside quoted cells are made uniform, so the comparison does not depend on
        // the kind of line ending.
        Assert.Equal(expected, cells.ReplaceLineEndings("\n"));
    }
}
