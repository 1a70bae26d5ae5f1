/*
 * Opens the pause by button, by key and by direct call, and checks the time scale and the number
 * of overlays afterwards. Pausing sets the time scale to 0, and continuing restores it only when
 * the panel has gone, so tests must run on for a while after the tap.
 */
using PimHoblins.Match;
using PimHoblins.Player;

namespace PimHoblins.Tests;

public sealed class PauseTests
{
    [Fact]
    public void The_match_stands_still_until_the_panel_has_left()
    {
        using var game = TestGame.InMatch(GameMode.Battle, bots: 1);
        game.Tap("Pause Button");
        // One frame lets the pause take hold before the position is recorded as the one to keep.
        game.RunFrames(1);
        var position = game.Human.Entity.Position;
        game.RunFor(seconds: 1);
        game.Tap("Continue Button");
        // Brackets the panel's exit: at 0.4 seconds the game still stands, at 0.6 it runs again.
        game.RunFor(0.4f);
        Assert.Equal((0, position), (game.TimeScale, game.Human.Entity.Position));

        game.RunFor(0.2f);
        Assert.Equal(Utilities.TimeScale, game.TimeScale);
        Assert.Null(game.Find<PauseController>());
        Assert.True(game.CanTap("Pause Button"));
    }

    [Fact]
    public void Escape_pauses_and_continues_and_minimising_opens_no_second_overlay()
    {
        using var game = TestGame.InMatch();
        game.Press(Key.Escape);
        game.Host.SetMinimised(true);
        game.Host.SetMinimised(false);
        game.RunFor(1);
        Assert.Single(game.Scene.FindAll<PauseController>());

        game.Press(Key.Escape);
        game.RunFor(1);
        Assert.Equal(Utilities.TimeScale, game.TimeScale);
    }

    [Fact]
    public void A_scene_without_a_pause_button_can_be_paused()
    {
        using var game = TestGame.InMatch();
        // The mode has to change before the scene loads, since the level is then built without a
        // pause button. That is why PauseGame is called directly.
        game.GameManager.levelData.gameMode = GameMode.Tutorial;
        game.Scene.Load("Level 1");
        game.RunFrames(1);
        game.GameManager.PauseGame();
        game.TapWhenReady("Continue Button");
        game.RunFor(1);

        Assert.Equal(Utilities.TimeScale, game.TimeScale);
    }

    [Fact]
    public void The_menu_button_lets_the_level_run_on_under_the_curtain()
    {
        using var game = TestGame.InMatch();
        game.Press(Key.Escape);
        game.TapWhenReady("Menu Button");

        Assert.Equal((Utilities.TimeScale, GameMode.Menu), (game.TimeScale, game.GameManager.levelData.gameMode));
    }

    [Fact]
    public void A_finished_match_cannot_be_paused_by_key()
    {
        using var game = TestGame.InMatch(bots: 1);
        // The human beats the bots, so the match is already finished when Escape is pressed.
        game.KnockOut(game.Human, game.Bots);
        game.Press(Key.Escape);

        Assert.Null(game.Find<PauseController>());
    }
}
