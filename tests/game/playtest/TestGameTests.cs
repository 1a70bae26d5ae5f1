using PimHoblins.Theme;

namespace PimHoblins.Tests;

/// <summary>Every other test trusts the driver to fail when it should.</summary>
public sealed class TestGameTests
{
    [Fact]
    public void AnExceptionInTheGameOrAWaitInVainFailsTheRun()
    {
        using var game = TestGame.Empty();
        game.Host.Post(() => throw new InvalidOperationException("lost a boot"));

        Assert.Contains("lost a boot", Assert.Throws<PlaytestException>(() => game.RunFrames(1)).Message);
        Assert.Contains("Prize", Assert.Throws<PlaytestException>(() => game.RunUntil(() => game.Shows("Prize"), 1)).Message);
    }

    [Fact]
    public void OnlyAButtonThatAFingerCouldReachCanBeTapped()
    {
        using var game = TestGame.Empty();
        var canvas = game.Scene.Create("Canvas").AddCanvas();
        var clicks = 0;
        canvas.AddButton("Play Button", Tone.Yellow, 200, 60).At(40, -100).OnClick(() => clicks++);
        game.TapWhenReady("Play Button");

        canvas.AddDimmer();
        game.RunFrames(1);

        Assert.Throws<PlaytestException>(() => game.Tap("Play Button"));
        Assert.Throws<PlaytestException>(() => game.Tap("Quit Button"));
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void AllContentLoads() => ContentCheck.Run(TestWorld.Assets);
}
