/*
 * Opens the settings sheet from the menu and checks what it offers: linking the account, deleting
 * it, the consent question and the rating request. Opened signs in a player whose name looks like
 * markup and waits a second for the sheet. Many tests stop and start the test server to tell a
 * request that was merely sent from one that was answered, then read the stored settings, which
 * decide whether the next launch signs in again.
 */
using Brask.Gdpr;
using Brask.Gdpr.UI;
using PimHoblins.Account;

namespace PimHoblins.Tests;

public sealed class SettingsTests
{
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_data_can_be_deleted_only_where_the_consent_rules_apply(bool rulesApply)
    {
        using var game = Opened(new TestOptions { ServerSetUp = server => server with { IsGdpr = rulesApply } });
        Assert.Equal(rulesApply, game.Shows("Delete Button"));
        // The name contains a tag, so its label must be plain text; a rich one would swallow the
        // tag.
        Assert.Contains(game.Labels, label => label is { Text: "<b>Pim", Rich: false });
    }

    [Fact]
    public void Linking_is_offered_until_it_has_worked()
    {
        using var game = Opened();
        // With no server the attempt ends in an alert, and the setting must stay false so that the
        // button remains on offer.
        game.World.StopServer();
        game.Tap("Link Button");
        game.TapWhenReady("Alert Button 0");
        Assert.False(game.Settings.GetBool(SettingKeys.LoggedWithAppStore));

        game.World.StartServer();
        game.Tap("Link Button");
        game.TapWhenReady("Alert Button 0");
        Assert.True(game.Settings.GetBool(SettingKeys.LoggedWithAppStore));
        Assert.False(game.Shows("Link Button"));

        // Opening the sheet afresh shows that the button stays hidden because of the stored link,
        // not just because it was hidden when the reply came.
        game.Tap("Settings Close");
        game.TapWhenReady("Settings Button");
        game.RunFor(1);
        Assert.True(game.CanTap("Language Button"));
        Assert.False(game.Shows("Link Button"));
    }

    [Fact]
    public void Only_a_deletion_that_the_server_has_made_signs_the_player_out()
    {
        using var game = Opened();
        // A setting unrelated to the account, set so that the end of the test can show that
        // signing out clears the name and spares the rest.
        game.Settings.Set(SettingKeys.PlayerColor, 2);
        game.Tap("Delete Button");
        game.TapWhenReady("Alert Button 0");
        game.RunFor(1);
        Assert.Null(Alert.Current.Showing);

        game.World.StopServer();
        Delete(expectedTitle: "Something wrong");
        // The failed deletion must leave the remembered name, or the player would lose touch with
        // an account that still exists.
        Assert.Equal("<b>Pim", game.Settings.GetString(SettingKeys.LoggedUser));

        game.World.StartServer();
        Delete(expectedTitle: "Completed Deletion");
        game.RunUntilScene("Loading");
        game.RunUntil(() => game.Find<TextField>() is not null);
        Assert.Equal(("", 2), (game.Settings.GetString(SettingKeys.LoggedUser), game.Settings.GetInt(SettingKeys.PlayerColor)));

        // Button 1 confirms the deletion. Waiting for the title, not for just any alert, keeps the
        // question itself from being taken for the result.
        void Delete(string expectedTitle)
        {
            game.Tap("Delete Button");
            game.TapWhenReady("Alert Button 1");
            game.RunUntil(() => Alert.Current.Showing?.Title == expectedTitle);
            game.TapWhenReady("Alert Button 0");
        }
    }

    [Fact]
    public void The_sheet_ends_as_far_below_its_last_button_whichever_buttons_it_offers()
    {
        using var game = Opened();
        // Measured with all buttons on offer. Linking then removes one, and the sheet must shrink
        // with it, both at once and when it is opened again.
        var full = RoomBelowLastButton(game);
        Assert.InRange(full, 0.3f, 1);

        game.Tap("Link Button");
        game.TapWhenReady("Alert Button 0");
        game.RunFor(1);
        Assert.Equal(full, RoomBelowLastButton(game), 0.02f);

        game.Tap("Settings Close");
        game.TapWhenReady("Settings Button");
        game.RunFor(1);
        Assert.Equal(full, RoomBelowLastButton(game), 0.02f);
    }

    [Fact]
    public void Escape_puts_away_the_consent_question_that_the_sheet_asks_unanswered_and_leaves_the_sheet_open()
    {
        using var game = Opened();
        game.Tap("Settings Close");
        // Without a stored answer the sheet asks for consent as it opens.
        game.Settings.Delete(Gdpr.ConsentKey);
        game.TapWhenReady("Settings Button");
        game.RunFor(1);
        Assert.True(GdprConsentPopupWindow.IsOpen);

        game.Press(Key.Escape);
        game.RunFor(1);
        // The first Escape reaches only the question on top. The answer stays unset, neither yes
        // nor no, so the question comes back the next time the sheet opens.
        Assert.Equal((false, false), (GdprConsentPopupWindow.IsOpen, game.Get<SettingsUI>().IsClosed));
        Assert.False(game.Settings.Has(Gdpr.ConsentKey));

        game.Press(Key.Escape);
        game.RunFor(1);
        Assert.True(game.Get<SettingsUI>().IsClosed);
        game.TapWhenReady("Settings Button");
        game.TapWhenReady("Accept Button");
        Assert.True(game.Settings.GetBool(Gdpr.ConsentKey));
    }

    [Fact]
    public void A_double_click_on_the_gear_leaves_the_sheet_open()
    {
        using var game = TestGame.InMenu();
        // Located once, so that all three taps land on the same spot whatever the sheet covers by
        // then.
        var gear = game.Locate("Settings Button");
        // Each pause follows its tap. The second tap comes 0.15 s after the first and is ignored;
        // the third comes a full second after the second and closes the sheet.
        foreach (var (pause, isClosed) in new[] { (0.15f, false), (1, false), (0.15f, true) })
        {
            game.TapAt(gear);
            game.RunFor(pause);
            Assert.Equal(isClosed, game.Get<SettingsUI>().IsClosed);
        }
    }

    [Fact]
    public void Enter_answers_no_to_the_deletion()
    {
        using var game = Opened();
        game.Tap("Delete Button");
        game.RunFor(1);
        game.Press(Key.Enter);
        game.RunFor(1);
        // Had Enter confirmed, an alert with the outcome would have followed the question.
        Assert.Null(Alert.Current.Showing);
    }

    [Fact]
    public void Quitting_at_the_news_of_the_deletion_does_not_bring_the_account_back()
    {
        using var game = Opened();
        game.Tap("Delete Button");
        game.TapWhenReady("Alert Button 1");
        game.RunUntil(() => Alert.Current.Showing?.Title == "Completed Deletion");
        // The name is already gone while the alert still waits for its answer, so quitting here
        // leaves nothing to sign in with.
        Assert.Equal("", game.Settings.GetString(SettingKeys.LoggedUser));
    }

    [Fact]
    public void A_deletion_answered_after_the_menu_has_gone_still_signs_the_player_out()
    {
        using var game = Opened();
        var settings = game.Get<SettingsUI>();
        game.Scene.Load("StoryMenu");
        game.RunUntilScene("StoryMenu");
        // Delivers the reply by hand to a component whose scene has been replaced; the alert and
        // the way to the loading scene must not depend on that scene.
        settings.DeletedCompleted();
        game.TapWhenReady("Alert Button 0");
        game.RunUntilScene("Loading");
        Assert.Equal("", game.Settings.GetString(SettingKeys.LoggedUser));
    }

    [Fact]
    public void A_second_press_while_the_link_is_under_way_asks_nothing()
    {
        using var game = Opened();
        // Both calls come before any frame has run, so the second surely meets a link still under
        // way. A second request would leave another alert after the first is answered.
        game.Get<SettingsUI>().ConnectWithGoogle();
        game.Get<SettingsUI>().ConnectWithGoogle();
        game.RunFor(1);
        game.TapWhenReady("Alert Button 0");
        Assert.Null(Alert.Current.Showing);
    }

    /// <summary>
    /// As text, 1.10 would sort before 1.9. In 1.9.5 against 1.10 the second number decides, 9
    /// being less than 10, and the third is not reached. A trailing zero makes no version later,
    /// and a rated version that cannot be read counts as earlier.
    /// </summary>
    [Theory]
    [InlineData("1.3", "1.2", true)]
    [InlineData("1.10", "1.9", true)]
    [InlineData("1.9.5", "1.10", false)]
    [InlineData("1.2.0", "1.2", false)]
    [InlineData("1.0.0", "junk", true)]
    public void Versions_are_compared_number_by_number(string installed, string rated, bool isLater) =>
        Assert.Equal(isLater, RatingController.IsLater(installed, rated));

    [Theory]
    [InlineData("Rate Button", 1)]
    [InlineData("Refuse Rating Button", 0)]
    public void The_rating_is_asked_for_once(string answer, int pagesOpened)
    {
        using var game = TestGame.InMenu();
        game.Get<RatingController>().Open();
        game.TapWhenReady(answer);
        // Either answer must silence the second request, and the count shows that only the rating
        // button opened a page.
        game.Get<RatingController>().Open();
        Assert.Equal((false, pagesOpened), (game.Shows(answer), game.Desktop.OpenedPages.Count));
    }

    /// <summary>From the foot of the lowest button to the foot of the screen, which the sheet must reach, in button heights.</summary>
    private static float RoomBelowLastButton(TestGame game)
    {
        var settings = game.Get<SettingsUI>();
        // Hidden rows are skipped, so this is the lowest button on offer, provided the rows are
        // children in order from top to bottom.
        var last = settings.googleConnectButton.Parent!.Children.Last(row => row.Active);
        var button = Height(last);
        Assert.Equal(Foot(settings.darkBG.Entity), Foot(settings.content), button / 100);
        return (Foot(last) - Foot(settings.content)) / button;

        // Corners are moved into world space first, since the entities compared have different
        // parents and perhaps different scales.
        static float Foot(Entity entity) => Vector2.Transform(entity.Rect().Bounds.Min, entity.ToWorld).Y;
        static float Height(Entity entity) => Vector2.Transform(entity.Rect().Bounds.Max, entity.ToWorld).Y - Foot(entity);
    }

    private static TestGame Opened(TestOptions? options = null)
    {
        var game = TestGame.InMenu(options, new TestAccount { Name = "<b>Pim" });
        game.Tap("Settings Button");
        game.RunFor(1);
        return game;
    }
}
