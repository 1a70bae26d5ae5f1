/*
 * Plays the tutorial from both of its entrances and checks how it is left and what is remembered.
 * Newcomer tests start the game normally and wait until it reaches the tutorial by itself, while
 * the others open the scene directly through Open. A TutorialPupil plays until a given condition
 * holds, and tests then read the page and count from the manager.
 */
using PimHoblins.Match;
using PimHoblins.Player;
using PimHoblins.Services;

namespace PimHoblins.Tests;

public sealed class TutorialTests
{
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void A_newcomer_completes_it_with_the_keys_and_goes_on_to_sign_in(int seed)
    {
        using var game = TestGame.Start(options: new TestOptions { Seed = seed });
        game.RunUntilScene(SceneNames.Tutorial);
        var tutorial = game.Get<TutorialGameManager>();
        var pupil = new TutorialPupil(game);
        for (var page = 0; page < 4; page++)
        {
            // The page is compared too, so the wait ends while the finished page is still current
            // and before the next one takes over.
            pupil.PlayUntil(() => tutorial.tutorialPage == page && tutorial.currentCount == tutorial.maxCount[page]);
            // Still 0 after the last page as well; the setting is 1 only once the scene has been
            // left.
            Assert.Equal(0, game.Settings.GetInt(SettingKeys.TutorialShown));
        }

        Assert.False(tutorial.CanReturnToGame(1));
        game.RunUntil(() => game.Scene.Name != SceneNames.Tutorial);
        Assert.Equal(1, game.Settings.GetInt(SettingKeys.TutorialShown));
        Assert.Contains(nameof(StandardEvent.TutorialComplete), File.ReadAllText(game.Services.Analytics.FilePath));
    }

    [Fact]
    public void A_newcomer_who_leaves_through_the_pause_goes_on_to_sign_in()
    {
        using var game = TestGame.Start();
        game.RunUntilScene(SceneNames.Tutorial);
        game.RunFor(5);
        game.Press(Key.Escape);
        game.TapWhenReady("Menu Button");
        game.RunUntil(() => game.Scene.Name != SceneNames.Tutorial);
        Assert.Equal("Loading", game.Scene.Name);
    }

    [Fact]
    public void It_can_be_skipped()
    {
        using var game = Open();
        game.Tap("Skip Button");
        game.RunUntil(() => game.Scene.Name != SceneNames.Tutorial);
        Assert.Equal(1, game.Settings.GetInt(SettingKeys.TutorialShown));
        Assert.Contains(nameof(StandardEvent.TutorialSkip), File.ReadAllText(game.Services.Analytics.FilePath));
    }

    [Theory]
    [InlineData(false, 1)]
    [InlineData(true, 0)]
    public void The_hint_is_only_for_a_player_who_has_not_got_going(bool plays, float alpha)
    {
        using var game = Open();
        var tutorial = game.Get<TutorialGameManager>();
        var hint = tutorial.explanation.Get<Label>();
        if (plays)
        {
            new TutorialPupil(game).PlayUntil(() => tutorial.currentCount == 1);
        }

        // Waits for a clock time rather than a duration, because the pupil has already used up
        // some seconds. Both cases are thus read just after 7.5 seconds, and five seconds later
        // the hint is gone in both.
        game.RunUntil(() => game.Seconds > 7.5);
        Assert.Equal(alpha, hint.Alpha);
        game.RunFor(5);
        Assert.Equal(0, hint.Alpha);
    }

    [Fact]
    public void Plain_jumps_do_not_pass_the_super_jump_page()
    {
        using var game = Open();
        var tutorial = game.Get<TutorialGameManager>();
        new TutorialPupil(game).PlayUntil(() => tutorial.tutorialPage == 2);
        game.RunFor(10);
        // More than three jumps show that the count stayed at 0 although the character did jump.
        Assert.True(tutorial.tutorialPlayers[2].Get<PlayerControl>().challengeCounter.jumpsOnYellowBird > 3);
        Assert.Equal(0, tutorial.currentCount);
    }

    private static TestGame Open() => TestGame.Start(SceneNames.Tutorial, new TestOptions { Offline = true });
}
