/*
 * Follows sign-in from the loading scene to the menu, over launches, refused names, lost servers,
 * rate limits and account recovery. Remembering makes a profile that knows a name but has no
 * account on the test server, and RememberingANameTakenHere adds another player who already holds
 * that name. Answer deals with an alert of one button, and ArriveAtMenu ends the successful paths
 * and returns the player's id, so that accounts can be compared between launches. Where a test has
 * several games they share one world, which holds the server and its accounts.
 */
using PimHoblins.Account;
using PimHoblins.Server;
using PimHoblins.Services;

namespace PimHoblins.Tests;

public class SignInTests
{
    private const string Loading = SceneNames.SignIn;
    private const string AlertButton = "Alert Button 0";

    [Fact]
    public void A_newcomer_names_themselves_and_next_time_goes_straight_to_the_menu()
    {
        var game = TestGame.Start(Loading);
        // The world is disposed rather than the game, because game is assigned again at the
        // restart and a using variable cannot be.
        using var world = game.World;
        game.RunFor(6);
        // By now the splash logo has shrunk away.
        Assert.Equal(Vector2.Zero, game.Get<AuthLoading>().SplashLogo.LocalScale);

        game.Press(Key.Enter);
        game.RunUntilNameForm();
        game.Tap("Log In Button");
        game.RunFor(1);
        // Logging in with an empty field must not reach the backend, so there is no player yet.
        Assert.Null(game.Services.Backend.PlayerId);

        game.Tap("Name Field");
        game.Type("<b>Mossy");
        game.Press(Key.Enter);
        var player = ArriveAtMenu(game, "<b>Mossy");
        Assert.True(game.Settings.GetBool(SettingKeys.LoggedWithAppStore));

        game = game.Restart(Loading);
        // The same id proves that the second launch found the first account instead of making
        // another under that name.
        Assert.Equal(player, ArriveAtMenu(game, "<b>Mossy"));
    }

    /// <summary>
    /// The first name differs from the other player's only in case, the second is blank and the
    /// third is 21 characters long. All get the same alert.
    /// </summary>
    [Theory]
    [InlineData("pim")]
    [InlineData("   ")]
    [InlineData("Twenty-one characters")]
    public void A_refused_name_gets_its_alert_and_the_form_again(string name)
    {
        using var game = TestGame.AtNameForm();
        // Another player on the same server takes the name Pim before this one asks for it.
        game.World.JoinSignedIn(TestWorld.BlankScene, new TestAccount { Name = "Pim" });

        game.EnterName(name);
        game.RunUntil(() => Alert.Current.Showing is not null);
        Assert.Equal(Localization.Translate("NameTaken"), Alert.Current.Showing!.Message);
        Answer(game, "NameTakenTryAnother");
        game.RunUntilNameForm();

        // Nothing is remembered until a name is accepted, or the next launch would try to sign in
        // with a refused one.
        Assert.False(game.Settings.Has(SettingKeys.LoggedUser));
        Assert.True(game.Get<TextField>().IsFocused);
        game.EnterName("Mossy");
        ArriveAtMenu(game, "Mossy");
    }

    /// <summary>
    /// These names contain characters that show nothing by themselves or are not assigned, among
    /// them variation selectors, a Hangul filler and a blank braille cell, or consist of combining
    /// marks with no letter to sit on. Two names could otherwise look alike, or a name look empty.
    /// </summary>
    [Theory]
    [InlineData("Mossy\uFE0F")]
    [InlineData("Mossy\u034F")]
    [InlineData("Mossy\u3164")]
    [InlineData("Mossy\U000E0100")]
    [InlineData("Mossy\uFFFF")]
    [InlineData("Mossy\u0378")]
    [InlineData("\u2800")]
    [InlineData("\u05C1\u05C1\u05C1\u05C1")]
    [InlineData("\u0301")]
    public void The_name_field_refuses_what_the_backend_refuses_with_its_alert_and_asks_it_nothing(string name)
    {
        using var game = TestGame.AtNameForm();

        game.EnterName(name);
        game.RunUntil(() => Alert.Current.Showing is not null);

        Assert.Equal(Localization.Translate("NameTaken"), Alert.Current.Showing!.Message);
        Answer(game, "NameTakenTryAnother");
        // No player id means that the name was refused on the spot, before any login was sent.
        Assert.Null(game.Services.Backend.PlayerId);
        // The refused text stays in the focused field to be corrected, so EnterName below has to
        // replace it rather than add to it.
        Assert.Equal(name, game.Get<TextField>().Text);
        Assert.True(game.Get<TextField>().IsFocused);
        game.EnterName("Mossy");
        ArriveAtMenu(game, "Mossy");
    }

    /// <summary>
    /// Each text is a line the game logs on its way through sign-in and marks the step at which the
    /// server goes away, so it must match the log exactly. With null the server is gone before the
    /// first request.
    /// </summary>
    [Theory]
    [InlineData(null)]
    [InlineData("android login")]
    [InlineData("Asking for a room ticket")]
    [InlineData("OnLoginSucceful")]
    [InlineData("TENTANDO SE CONECTAR AO CHAT")]
    public void A_server_that_stops_at_any_step_gives_an_alert_until_it_is_back(string? lastLogLine)
    {
        using var game = TestGame.Start(Loading, Remembering("Mossy"));
        game.RunFor(1);
        if (lastLogLine is null)
        {
            game.World.StopServer();
        }

        game.Press(Key.Enter);
        game.RunUntil(() => lastLogLine is null || game.Log.Lines.Contains(lastLogLine));
        game.World.StopServer();

        // This first retry meets a server that is still down and must bring the alert back. The
        // server returns while that alert is up, and the second retry goes through.
        Answer(game, "TryToReconnect");
        game.RunUntil(() => Alert.Current.Showing is not null);
        game.World.StartServer();
        Answer(game, "TryToReconnect");

        ArriveAtMenu(game, "Mossy");
    }

    [Fact]
    public void Account_data_that_are_late_by_fifteen_seconds_give_an_alert()
    {
        // With a ping of a minute no reply can arrive within the test, so the alert can only come
        // from the time limit.
        using var game = TestGame.AtNameForm(new TestOptions { PingMs = 60_000 });

        game.EnterName("Mossy");
        // 14.5 s without an alert and one more second with it place the limit between 14.5 and
        // 15.5 s.
        game.RunFor(14.5f);
        Assert.Null(Alert.Current.Showing);
        game.RunFor(1);

        Assert.Equal(Localization.Translate("ConnectionEror"), Alert.Current.Showing?.Message);
    }

    [Fact]
    public void A_player_told_to_wait_at_every_step_waits_on_the_loading_screen_and_goes_on_to_the_menu()
    {
        // Mossy's first launch after a flood: the server lets the account ask once every ten seconds.
        var limits = new RequestLimits { PlayerBurst = 1, PlayerRefill = 1, RefillPeriod = TimeSpan.FromSeconds(10) };
        using var game = TestGame.Start(
            Loading, Remembering("Mossy") with { ServerSetUp = options => NoConsentRules(options) with { Limits = limits } });
        // Collected on every pass of the wait, since an alert could come and go before the menu
        // appears.
        var alerts = new List<string>();

        game.RunUntil(
            () =>
            {
                if (Alert.Current.Showing is { } alert && !alerts.Contains(alert.Message))
                {
                    alerts.Add(alert.Message);
                }

                return game.Scene.Name == "Menu";
            },
            seconds: 120);

        // Each step was held up longer than the sign-in's and the chat's own patience, and none of that was an alert.
        Assert.Empty(alerts);
        Assert.Equal("Mossy", game.Account.displayName);
        // At least three refusals show that the limit really held the player up; at most twelve
        // show that the game waits between attempts instead of asking all the time.
        Assert.InRange(game.World.RefusedRequests, 3, 12);
        // One request is free and each further one takes ten seconds to earn, so a fourth cannot
        // be served before 30 s.
        Assert.True(game.Seconds > 30, $"The menu came after {game.Seconds} s, sooner than the server allowed.");
    }

    [Fact]
    public void A_name_that_the_server_cannot_take_yet_is_not_called_taken()
    {
        // The new account's pushed messages take its one request, and the next comes only after two minutes.
        var limits = new RequestLimits { PlayerBurst = 1, PlayerRefill = 1, RefillPeriod = TimeSpan.FromMinutes(2) };
        using var game = TestGame.AtNameForm(new TestOptions { ServerSetUp = options => options with { Limits = limits } });

        game.EnterName("Mossy");
        game.RunUntil(() => Alert.Current.Showing is not null);

        // The single refused request must be reported as a connection problem. The alert for a
        // taken name would send the player off to find another, though nobody has this one.
        Assert.Equal((Localization.Translate("ConnectionEror"), 1), (Alert.Current.Showing!.Message, game.World.RefusedRequests));
        Answer(game, "TryToReconnect");
    }

    [Fact]
    public void A_link_that_fails_is_reported_and_the_menu_loads_all_the_same()
    {
        using var game = TestGame.AtNameForm();
        game.EnterName("Mossy");
        // This log line marks the moment after which only the link still needs the server:
        // stopping it here fails the link, yet the menu loads.
        game.RunUntil(() => game.Log.Lines.Contains("entrou aqui 1111"));
        game.World.StopServer();

        ArriveAtMenu(game, "Mossy");

        Assert.Equal(Localization.Translate("ConnectionWithAccountErrorMsg"), Alert.Current.Showing?.Message);
        Assert.False(game.Settings.GetBool(SettingKeys.LoggedWithAppStore));
    }

    [Fact]
    public void Without_a_platform_account_the_menu_loads_unlinked()
    {
        using var game = TestGame.AtNameForm();
        // A folder where the platform file belongs keeps the game from reading or writing that
        // file.
        Directory.CreateDirectory(Path.Combine(game.Options.ProfileFolder!, ProfileSecrets.PlatformFile));

        game.EnterName("Mossy");
        ArriveAtMenu(game, "Mossy");

        Assert.False(game.Settings.GetBool(SettingKeys.LoggedWithAppStore));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_profile_from_another_server_gets_an_account_under_its_name(bool wasLinked)
    {
        var options = Remembering("Mossy") with { ServerSetUp = NoConsentRules };
        options.Settings!.Set(SettingKeys.LoggedWithAppStore, wasLinked);
        using var game = TestGame.Start(Loading, options);

        // Only a profile that was linked expects an account to exist and is told that there is
        // none; the other gets its new account without a word.
        if (wasLinked)
        {
            Answer(game, "NoAccountFound");
        }

        ArriveAtMenu(game, "Mossy");
    }

    [Fact]
    public void A_remembered_name_that_is_taken_here_brings_the_form_with_its_alert_while_the_logo_still_plays()
    {
        var game = RememberingANameTakenHere();
        using var world = game.World;
        var scene = game.Get<AuthLoading>();

        game.RunUntil(() => Alert.Current.Showing is not null);
        game.RunUntilNameForm();
        // A rotation of zero means that the logo is still playing: the form and its alert did not
        // wait for it.
        Assert.Equal(0, scene.HoblinsLogo.LocalRotation);
        Assert.True(scene.newLoginGroup.Get<UiGroup>().Interactable);

        Answer(game, "NameTakenTryAnother");
        // Long enough for the logo to end. Its ending must neither hide the form nor bring up the
        // signing-in text, as it might when no form was open.
        game.RunFor(8);
        Assert.NotEqual(0, scene.HoblinsLogo.LocalRotation);
        Assert.Equal(Vector2.One, scene.newLoginGroup.LocalScale);
        Assert.DoesNotContain(Localization.Translate("signingIn"), game.Texts);
        game.EnterName("Fig");
        ArriveAtMenu(game, "Fig");
    }

    [Fact]
    public void A_name_sent_while_the_logo_still_plays_keeps_the_indicator_up_when_the_logo_ends()
    {
        var game = RememberingANameTakenHere();
        using var world = game.World;
        var scene = game.Get<AuthLoading>();
        Answer(game, "NameTakenTryAnother");
        game.RunUntilNameForm();
        // Keeps the sign-in from finishing before the logo does, so the indicator can be checked
        // after the logo's end.
        world.StopServer();

        game.EnterName("Fig");
        Assert.Equal(0, scene.HoblinsLogo.LocalRotation);
        game.RunUntil(() => scene.HoblinsLogo.LocalRotation != 0);
        game.RunFor(1);
        Assert.Equal(Vector2.Zero, scene.newLoginGroup.LocalScale);
        Assert.Contains(Localization.Translate("signingIn"), game.Texts);
    }

    [Fact]
    public void The_platform_secret_restores_the_account_in_a_new_profile_until_it_is_deleted()
    {
        using var first = TestGame.AtNameForm();
        first.EnterName("Mossy");
        var player = ArriveAtMenu(first, "Mossy");
        // The new profile gets nothing but the platform secret. It has no remembered name, so only
        // the secret can lead back to the account.
        var profile = Directory.CreateDirectory(first.Options.ProfileFolder + "-new").FullName;
        const string Secret = ProfileSecrets.PlatformFile;
        File.Copy(Path.Combine(first.Options.ProfileFolder!, Secret), Path.Combine(profile, Secret));

        var game = first.World.Join(Loading, new TestOptions { ProfileFolder = profile });
        game.TapWhenReady("Accept Button");
        game.RunUntilNameForm();
        game.Tap("Load Account Button");
        Assert.Equal(player, ArriveAtMenu(game, "Mossy"));

        game.Settled().TapWhenReady("Settings Button");
        game.TapWhenReady("Delete Button");
        game.TapWhenReady("Alert Button 1");
        game.TapWhenReady(AlertButton);
        game.RunUntilNameForm();
        game.Tap("Load Account Button");
        // The secret file outlives the deletion, but its account does not, so loading finds
        // nothing and a new name gets a new id.
        Answer(game, "NoAccountFound");
        game.RunUntilNameForm();
        game.EnterName("Fig");
        Assert.NotEqual(player, ArriveAtMenu(game, "Fig"));
    }

    [Fact]
    public void A_reply_for_a_scene_that_has_gone_is_dropped()
    {
        using var game = TestGame.AtNameForm();
        game.World.StopServer();

        game.Get<AuthLoading>().authUsername.Text = "Mossy";
        game.Get<AuthLoading>().LogInButtonPressed();
        // The scene is replaced before a frame has run, so the failed login reports to a scene
        // that is gone and must not raise an alert over the new one.
        game.Scene.Load(TestWorld.BlankScene);
        game.RunFor(1);

        Assert.Null(Alert.Current.Showing);
    }

    private static ServerOptions NoConsentRules(ServerOptions options) => options with { IsGdpr = false };

    /// <summary>
    /// The server must run without consent rules before anyone joins, so that no consent window
    /// stands before the sign-in. Callers dispose the world, which the returned game belongs to.
    /// </summary>
    private static TestGame RememberingANameTakenHere()
    {
        var world = new TestWorld();
        world.StartServer(NoConsentRules);
        world.JoinSignedIn(TestWorld.BlankScene, new TestAccount { Name = "Mossy" });
        return world.Join(Loading, Remembering("Mossy"));
    }

    private static TestOptions Remembering(string name)
    {
        var settings = new StoredSettings();
        settings.Set(SettingKeys.LoggedUser, name);
        return new TestOptions { Settings = settings };
    }

    /// <summary>
    /// Comparing the whole list of buttons also checks that the alert offers no other choice.
    /// </summary>
    private static void Answer(TestGame game, string buttonTerm)
    {
        game.RunUntil(() => Alert.Current.Showing is not null);
        Assert.Equal([Localization.Translate(buttonTerm)], Alert.Current.Showing!.Buttons);
        game.TapWhenReady(AlertButton);
    }

    private static string ArriveAtMenu(TestGame game, string name)
    {
        game.RunUntilScene("Menu");
        Assert.Equal(name, game.Account.displayName);
        return game.PlayerId;
    }
}
