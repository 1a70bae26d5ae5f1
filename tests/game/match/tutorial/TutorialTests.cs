using PimHoblins.Match;
using PimHoblins.Player;
using PimHoblins.Services;

namespace PimHoblins.Tests;

public sealed class TutorialTests
{
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void ANewcomerCompletesItWithTheKeysAndGoesOnToSignIn(int seed)
    {
        using var game = TestGame.Start(options: new TestOptions { Seed = seed });
        game.RunUntilScene(TutorialScene.Name);
        var tutorial = game.Get<TutorialGameManager>();
        var pupil = new TutorialPupil(game);
        for (var page = 0; page < 4; page++)
        {
            pupil.PlayUntil(() => tutorial.tutorialPage == page && tutorial.currentCount == tutorial.maxCount[page]);
            Assert.Equal(0, game.Settings.GetInt(SettingKeys.TutorialShown));
        }

        Assert.False(tutorial.CanReturnToGame(1));
        game.RunUntil(() => game.Scene.Name != TutorialScene.Name);
        Assert.Equal(1, game.Settings.GetInt(SettingKeys.TutorialShown));
        Assert.Contains(nameof(StandardEvent.TutorialComplete), File.ReadAllText(game.Services.Analytics.FilePath));
    }

    [Fact]
    public void ANewcomerWhoLeavesThroughThePauseGoesOnToSignIn()
    {
        using var game = TestGame.Start();
        game.RunUntilScene(TutorialScene.Name);
        game.RunFor(5);
        game.Press(Key.Escape);
        game.TapWhenReady("Menu Button");
        game.RunUntil(() => game.Scene.Name != TutorialScene.Name);
        Assert.Equal("Loading", game.Scene.Name);
    }

    [Fact]
    public void ItCanBeSkipped()
    {
        using var game = Open();
        game.Tap("Skip Button");
        game.RunUntil(() => game.Scene.Name != TutorialScene.Name);
        Assert.Equal(1, game.Settings.GetInt(SettingKeys.TutorialShown));
        Assert.Contains(nameof(StandardEvent.TutorialSkip), File.ReadAllText(game.Services.Analytics.FilePath));
    }

    [Theory]
    [InlineData(false, 1)]
    [InlineData(true, 0)]
    public void TheHintIsOnlyForAPlayerWhoHasNotGotGoing(bool plays, float alpha)
    {
        using var game = Open();
        var tutorial = game.Get<TutorialGameManager>();
        var hint = tutorial.explanation.Get<Label>();
        if (plays)
        {
            new TutorialPupil(game).PlayUntil(() => tutorial.currentCount == 1);
        }

        game.RunUntil(() => game.Seconds > 7.5);
        Assert.Equal(alpha, hint.Alpha);
        game.RunFor(5);
        Assert.Equal(0, hint.Alpha);
    }

    [Fact]
    public void PlainJumpsDoNotPassTheSuperJumpPage()
    {
        using var game = Open();
        var tutorial = game.Get<TutorialGameManager>();
        new TutorialPupil(game).PlayUntil(() => tutorial.tutorialPage == 2);
        game.RunFor(10);
        Assert.True(tutorial.tutorialPlayers[2].Get<PlayerControl>().challengeCounter.jumpsOnYellowBird > 3);
        Assert.Equal(0, tutorial.currentCount);
    }

    private static TestGame Open() => TestGame.Start(TutorialScene.Name, new TestOptions { Offline = true });
}
