/*
 * Checks the request that describes a scene change and the curtain that carries it out. The first
 * tests ask TransitionData for the scene, title and subtitle without running a change. The rest
 * start one through LoadMatchHelper and watch it over time: the curtain closes, waits, loads the
 * scene at about three seconds and then leaves. Their waits are chosen to fall just before or
 * after those moments, so a change in the curtain's timing has to be followed here.
 */
using PimHoblins.Frontend;
using PimHoblins.Match;

namespace PimHoblins.Tests;

public sealed class TransitionTests
{
    /// <summary>
    /// World 13 keeps its number in portrait, but landscape gives it level 2, and the title follows
    /// the level in use; world 7 keeps its number in both. A stage other than 0 is added to the
    /// title, as in "World 3-2".
    /// </summary>
    [Theory]
    [InlineData(13, false, 0, "Level 13", "World 13")]
    [InlineData(13, true, 0, "Level 2 landscape", "World 2")]
    [InlineData(7, true, 0, "Level 7 landscape", "World 7")]
    [InlineData(3, false, 2, "Level 3", "World 3-2")]
    public void A_match_request_names_its_level(int world, bool landscape, int stage, string scene, string title)
    {
        using var game = TestGame.Empty();
        var request = TransitionData.transitionDataForNewMatch(
            new LevelData { world = world, isLandscape = landscape, stage = stage });

        Assert.Equal((scene, title), (request.sceneName, request.mainText));
    }

    /// <summary>
    /// Couples double the target for coins, from 50 to 100, but not for flags. Matching the tag's
    /// opening and closing signs keeps 50 from being found inside a longer number.
    /// </summary>
    [Theory]
    [InlineData(GameMode.Coins, TeamMode.Individual, "<b>50<", false)]
    [InlineData(GameMode.Coins, TeamMode.Couple, "<b>100<", true)]
    [InlineData(GameMode.Flag, TeamMode.Couple, "<b>50<", true)]
    public void The_subtitle_gives_the_target_and_the_teams(GameMode mode, TeamMode teams, string target, bool secondLine)
    {
        using var game = TestGame.Empty();
        var subtitle = TransitionData.transitionDataForNewMatch(TestGame.MatchOf(mode, teams: teams)).subText!;

        Assert.Contains(target, subtitle);
        Assert.Equal(secondLine, subtitle.Contains('\n'));
    }

    [Fact]
    public void The_curtain_closes_waits_loads_and_leaves_even_in_a_pause()
    {
        using var game = TestGame.InMatch();
        var first = game.Battle;
        game.GameManager.PauseGame();
        game.Get<LoadMatchHelper>().LoadSameLevel();
        // Just before the load: the old battle is still there, and the panel at X 0 covers the
        // screen. The game is paused, so the curtain cannot be running on game time.
        game.RunFor(2.8f);
        Assert.Same(first, game.Battle);
        Assert.Equal(0, game.Scene.Get("transistor").LocalPosition.X);

        game.RunFor(0.3f);
        Assert.NotSame(first, game.Battle);
        // Paused again in the new match, to show that the curtain also leaves without game time.
        game.GameManager.PauseGame();
        game.RunFor(1);
        Assert.Null(game.Find<Curtain>());
    }

    [Fact]
    public void A_new_change_takes_the_place_of_the_running_one()
    {
        using var game = TestGame.InMatch();
        var loads = 0;
        game.Scene.Loaded += _ => loads++;
        game.Get<LoadMatchHelper>().LoadSameLevel();
        game.RunFor(1.5f);
        game.Get<LoadMatchHelper>().LoadSameLevel();
        // Counted from the second request, this covers the rest of the first change as well, so a
        // first one that had gone on would make two loads.
        game.RunFor(4.2f);

        Assert.Equal(1, loads);
        Assert.Null(game.Find<Curtain>());
    }

    [Fact]
    public void The_last_answer_about_the_marker_holds_for_the_match()
    {
        using var game = TestGame.InMatch();
        game.Get<LoadMatchHelper>().LoadSameLevel();
        game.RunFor(1);
        // "yes" comes twice in a row to show that a repeated answer holds and does not switch
        // back. The last answer is "no", so the match that loads must show no marker.
        foreach (var answer in (string[])["no", "yes", "yes", "no"])
        {
            game.Tap(answer);
            game.RunFrames(2);
            Assert.Equal(answer == "yes", game.Settings.GetBool(SettingKeys.UsingMarker));
        }

        game.RunFor(3);
        Assert.False(game.Shows(MatchTemplates.Marker.Name));
    }

    [Theory]
    [InlineData(540, 960)]
    [InlineData(720, 960)]
    public void The_curtain_starts_out_of_sight_on_any_screen(int width, int height)
    {
        using var game = TestGame.InMatch(options: new TestOptions { WindowSize = new(width, height) });
        game.Get<LoadMatchHelper>().ReturnButtonPressed();

        var curtain = game.Get<Curtain>();
        // Looked at before any frame has run. The panel must start more than a full canvas width
        // to the left, whatever the window's shape; the canvas is measured, so no width is fixed
        // here.
        Assert.True(curtain.panel.Entity.LocalPosition.X < -curtain.Entity.Get<Canvas>().Size.X);
        Assert.False(game.Shows("Confusing Warning"));
    }
}
