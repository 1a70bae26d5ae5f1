/*
 * Taps options in the debug menu, starts a level from there and checks the match that results,
 * along with which buttons are locked by which choices. Open takes the taps as one comma-separated
 * list of entity names and performs them in order. A level button such as 1Button starts the
 * match, so it has to come after the options.
 */
using PimHoblins.Match;
using PimHoblins.Player;

namespace PimHoblins.Tests;

public sealed class DebugMenuTests
{
    /// <summary>
    /// Choices that don't fit are overruled. Bots switched off with a single player still give 3
    /// bots, one against all turns four players into one, and boss mode does the same to two
    /// players and also drops the teams. A second tap on bots undoes the first.
    /// </summary>
    [Theory]
    [InlineData("", GameMode.Battle, TeamMode.Individual, 1, 3, 8)]
    [InlineData("bots", GameMode.Battle, TeamMode.Individual, 1, 3, 8)]
    [InlineData("bots,3 players,1 Coins Mode", GameMode.Coins, TeamMode.Individual, 3, 0, 8)]
    [InlineData("bots,bots,2 players,1 medium,team,2 Flag Mode", GameMode.Flag, TeamMode.Couple, 2, 2, 6)]
    [InlineData("4 players,team,team,3 Conquer Mode", GameMode.Conquer, TeamMode.OneAgainstAll, 1, 3, 1)]
    [InlineData("2 players,team,4 Boss Mode", GameMode.Boss, TeamMode.Individual, 1, 3, 0)]
    public void The_choices_make_the_match(string taps, GameMode mode, TeamMode teams, int humans, int bots, int botLevel)
    {
        using var game = Open(taps);
        game.Tap("1Button");
        game.RunUntilScene("Level 1");
        var match = game.GameManager.levelData;
        Assert.Equal((mode, teams, botLevel), (match.gameMode, match.teamMode, match.difficulty![0]));
        Assert.Equal((humans + bots, bots), (game.Battle.Characters.Count(), game.Bots.Count));
        Assert.Equal(mode == GameMode.Boss ? 1 : 0, game.Bots.Count(bot => bot.isBig));
        // Lets the match play on, so that trouble in its first seconds shows up for each
        // combination.
        game.RunFor(5);
    }

    /// <summary>
    /// Locks must also open again: the third tap on team returns to single play and frees the
    /// player count, and going from boss back to battle frees bots, team and difficulty. Difficulty
    /// is locked while bots are off.
    /// </summary>
    [Theory]
    [InlineData("4 Boss Mode", "bots,team,3Button,2 players,1 medium", "5Button,0 Battle Mode")]
    [InlineData("team,team", "bots,4 Boss Mode,2 players,1 medium", "team,3Button")]
    [InlineData("bots,team,team,team", "1 medium", "bots,4 Boss Mode,2 players")]
    [InlineData("Horizontal Level,4 Boss Mode,0 Battle Mode", "3Button,17Button", "0Button,9Button,bots,team,1 medium")]
    public void What_does_not_apply_is_locked(string taps, string locked, string free)
    {
        using var game = Open(taps);
        Assert.All(locked.Split(','), name => Assert.False(game.Scene.Get(name).Get<Button>().Interactable));
        Assert.All(free.Split(','), name => Assert.True(game.Scene.Get(name).Get<Button>().Interactable));
    }

    [Fact]
    public void Two_people_alone_in_two_against_two_play_each_other()
    {
        using var game = Open("2 players,bots,team,1Button");
        game.RunUntilScene("Level 1");
        game.RunFor(TestGame.IntroSeconds);
        // Were both people put on the same team, there would be no opponent left and nothing to
        // play for.
        Assert.True(game.Battle.ThereIsTwoOrMoreTeamsInTheGame());

        game.KnockOut(game.Human, game.Battle.Characters.Where(character => character != game.Human).ToList());
        Assert.Equal(game.Human.team, game.Battle.Result?.victoriousTeam);
    }

    [Theory]
    [InlineData("bots")]
    [InlineData("Tutorial Button")]
    public void A_tap_beside_the_closing_curtain_leaves_the_match_as_chosen(string button)
    {
        using var game = Open("");
        // The position is taken while the menu is still open, because the second tap has to land
        // there during the closing.
        var spot = game.Locate(button);
        game.Tap("1Button");
        game.TapAt(spot);
        game.RunUntilScene("Level 1");
        // An untouched menu gives one person and three bots.
        Assert.Equal(4, game.Get<BattleManager>().Characters.Count());
    }

    [Fact]
    public void Four_people_share_the_keyboard()
    {
        using var game = Open("4 players,1Button");
        game.RunUntilScene("Level 1");
        game.RunFor(TestGame.IntroSeconds);
        foreach (var (index, keys) in ButtonsLayout.Keys.Index())
        {
            game.KeyDown(keys.Left);
            game.RunFrames(2);
            // Index counts from 0 and humanID from 1. Exactly one character may react, so a key
            // shared by two players fails here, and each key is released before the next is
            // pressed.
            Assert.Equal(index + 1, Assert.Single(game.Battle.Characters, character => character.buttonPressed == -1).humanID);
            game.KeyUp(keys.Left);
        }
    }

    [Fact]
    public void The_tutorial_opens_with_its_own_controller()
    {
        using var game = Open("Tutorial Button");
        game.RunUntilScene(SceneNames.Tutorial);
        Assert.IsType<TutorialGameManager>(game.Battle);
    }

    private static TestGame Open(string taps)
    {
        var game = TestGame.Start(SceneNames.DebugMenu);
        game.RunUntilScene(SceneNames.DebugMenu);
        // Dropping empty entries lets an empty string stand for no taps at all.
        Array.ForEach(taps.Split(',', StringSplitOptions.RemoveEmptyEntries), name => game.TapWhenReady(name));
        return game;
    }
}
