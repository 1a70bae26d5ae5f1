/*
 * Checks the test driver itself: that it reports exceptions and vain waits, taps only what can be
 * reached, and lets several games share one server.
 */
using PimHoblins.Theme;

namespace PimHoblins.Tests;

/// <summary>Every other test trusts the driver to fail when it should.</summary>
public sealed class TestGameTests
{
    [Fact]
    public void An_exception_in_the_game_or_a_wait_in_vain_fails_the_run()
    {
        using var game = TestGame.Empty();
        // The exception is thrown when the posted action runs, so it must come out of RunFrames as
        // the driver's own exception with its message kept.
        game.Host.Post(() => throw new InvalidOperationException("lost a boot"));

        Assert.Contains("lost a boot", Assert.Throws<PlaytestException>(() => game.RunFrames(1)).Message);
        Assert.Contains("Prize", Assert.Throws<PlaytestException>(() => game.RunUntil(() => game.Shows("Prize"), 1)).Message);
    }

    [Fact]
    public void Only_a_button_that_a_finger_could_reach_can_be_tapped()
    {
        using var game = TestGame.Empty();
        var canvas = game.Scene.Create("Canvas").AddCanvas();
        var clicks = 0;
        canvas.AddButton("Play Button", Tone.Yellow, 200, 60).At(40, -100).OnClick(() => clicks++);
        game.TapWhenReady("Play Button");

        canvas.AddDimmer();
        // The dimmer now lies over the button, so a tap on it must fail just as one on a button
        // that does not exist.
        game.RunFrames(1);

        Assert.Throws<PlaytestException>(() => game.Tap("Play Button"));
        Assert.Throws<PlaytestException>(() => game.Tap("Quit Button"));
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void Games_share_a_server_and_keep_their_accounts_when_both_restart()
    {
        using var world = new TestWorld();
        var (first, second) = (world.Join(), world.Join());
        var player = SignIn(first);
        Assert.NotEqual(player, SignIn(second));

        world.StopServer();
        // The failure callback does nothing, so an unreachable server leaves the id null.
        Assert.Null(SignIn(first));
        world.StartServer();
        Assert.Equal(player, SignIn(first.Restart()));

        static string? SignIn(TestGame game)
        {
            string? id = null;
            game.Services.Backend.LoginWithDevice(login => id = login.PlayerId, _ => { });
            // One frame is enough for the answer to arrive; a later one would be read as no
            // sign-in.
            game.RunFrames(1);
            return id;
        }
    }

    [Fact]
    public void All_content_loads() => ContentCheck.Run(TestWorld.Assets);
}
