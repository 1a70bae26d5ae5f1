/*
 * Builds the shots for signing in, the older username pages, the video and the share notice. Each
 * shot has a name, a function that starts a game from the options and a function that plays on
 * until the moment to be pictured. The private helpers are such start functions, apart from
 * Remembering, which prepares settings for one, and PlayVideo, which plays. Times in the play
 * functions count from where the start function left the game.
 */
namespace PimHoblins.Playtest;

/// <summary>From the consent popup to the menu's door, the older username pages, the video and the clipboard notice.</summary>
public sealed class AccountShots : IShotList
{
    /// <summary>
    /// The shot's name takes just the first two letters, so "de-DE" gives "sign-in-consent-de"; a
    /// second locale of the same language would clash with it.
    /// </summary>
    private static readonly string[] ConsentLocales = ["en-GB", "de-DE", "ja-JP", "ar-EG", "hi-IN"];

    public IEnumerable<Shot> Shots =>
    [
        .. ConsentLocales.Select(locale => new Shot(
            $"sign-in-consent-{locale[..2]}",
            options => TestGame.Start(SceneNames.SignIn, options with { Locale = locale }),
            game => game.RunFor(1))),
        new("sign-in-logo", Consented, game => game.RunFor(1.8f)),
        new("sign-in-logo-squashed", Consented, game => game.RunFor(2.5f)),
        new("sign-in-form", TestGame.AtNameForm, game => game.Type("Mossy")),
        new("sign-in-name-refused", TestGame.AtNameForm, game =>
        {
            game.EnterName("A name that is far too long");
            game.RunFor(2);
        }),
        new("sign-in-name-refused-early", options => Consented(options with { Settings = Remembering("A name that is far too long") }),
            game =>
            {
                // The refused name comes from the stored settings, not from typing, so the alert
                // has to be awaited before going on to the form.
                game.RunUntil(() => Alert.Current.Showing is not null);
                game.RunUntilNameForm();
            }),
        new("sign-in-waiting", TestGame.AtNameForm, game =>
        {
            // Set before the name is sent: a ping of 5 s outlasts the run of 1.5 s, so the picture
            // still shows the wait.
            game.Network.PingMs = 5000;
            game.EnterName("Mossy");
            game.RunFor(1.5f);
        }),
        new("sign-in-closing", TestGame.AtNameForm, game =>
        {
            game.EnterName("Mossy");
            // Waits for the event instead of a fixed time, then a quarter of a second more catches
            // the change midway.
            game.RunUntil(() => game.Shows("Intro"));
            game.RunFor(0.25f);
        }),
        new("sign-in-old-log-in", UsernamePages, game => game.RunFor(0.2f)),
        new("sign-in-old-registration", UsernamePages, game => game.TapWhenReady("New User Button")),
        new("sign-in-old-profile", Profile, game => game.RunFor(1)),
        new("device-video", Blank, game => PlayVideo(game, 1.3f)),
        new("device-video-end", Blank, game => PlayVideo(game, 4.2f)),
        new("device-copied", Profile, game =>
        {
            game.Services.Share.Share("Play with me! ", "http://localhost/invite");
            game.RunFor(1);
        }),
    ];

    /// <summary>
    /// Puts the name under the key for the logged user before the game starts, as if an earlier
    /// session had left it there.
    /// </summary>
    private static StoredSettings Remembering(string name)
    {
        var settings = new StoredSettings();
        settings.Set(SettingKeys.LoggedUser, name);
        return settings;
    }

    /// <summary>
    /// Returns right after the tap, so the logo shots' 1.8 s and 2.5 s are measured from consent.
    /// </summary>
    private static TestGame Consented(TestOptions options)
    {
        var game = TestGame.Start(SceneNames.SignIn, options);
        game.TapWhenReady("Accept Button");
        return game;
    }

    private static TestGame UsernamePages(TestOptions options) => TestGame.Start(SceneNames.UsernamePages, options);

    private static TestGame Profile(TestOptions options) => TestGame.SignedIn(
        SceneNames.UsernamePages,
        new TestAccount { Progress = earned => (earned.Tier, earned.TierExperience, earned.RankExperience) = (7, 40, 40) },
        options);

    private static TestGame Blank(TestOptions options) => TestGame.SignedIn(TestWorld.BlankScene, options: options);

    /// <summary>
    /// Seconds count from the call to Show, which is how one helper gives both a middle and an end.
    /// </summary>
    private static void PlayVideo(TestGame game, float seconds)
    {
        game.Services.Video.Show();
        game.RunFor(seconds);
    }
}
