/*
 * Covers how a battle is decided and what happens around its end. Most tests set up a match, knock
 * characters out or stomp them directly, and then read the BattleManager's result, the time scale
 * and the effects on the screen. WindingForward prepares the state in which the person is out and
 * bots are left, with the fast finish already asked for; three tests branch off from there. The
 * remaining ones look at the point counter, the shrinking level, and whether a seed repeats a
 * battle exactly.
 */
using PimHoblins.Match;
using PimHoblins.Player;

namespace PimHoblins.Tests;

public sealed class BattleRulesTests
{
    [Fact]
    public void The_last_one_standing_wins_and_the_first_result_stays()
    {
        using var game = TestGame.InMatch();
        var bots = game.Bots;
        // Two of three bots are out, so the person and the last bot still make two teams.
        game.KnockOut(game.Human, bots[0], bots[1]);
        Assert.False(game.GameManager.gameFinished);
        Assert.True(game.Battle.ThereIsTwoOrMoreTeamsInTheGame());

        game.KnockOut(game.Human, bots[2]);
        // Time is slowed as soon as the match is decided, and has to be back to its usual scale
        // once the end has played out.
        Assert.Equal(0.9f, game.TimeScale);
        Assert.Equal(12, game.Human.kills);

        // The winner is knocked out after the decision. The result must not change, and no second
        // end screen may appear.
        game.KnockOut(bots[2], game.Human);
        game.RunFor(3);
        Assert.Equal([game.Human], game.Battle.Result!.victoriousPlayers);
        Assert.Equal(Utilities.TimeScale, game.TimeScale);
        Assert.Single(game.Scene.FindAll<EndLevelUI>());
    }

    [Fact]
    public void A_couple_is_in_the_game_until_both_are_out()
    {
        using var game = TestGame.InMatch(TestGame.MatchOf(teams: TeamMode.Couple));
        var rivals = game.Bots.FindAll(bot => bot.team != game.Human.team);
        game.KnockOut(game.Human, rivals[0]);
        Assert.True(game.Battle.ThereIsTwoOrMoreTeamsInTheGame());
        // The first rival's team is still in the game through the partner, but that does not bring
        // the rival back.
        Assert.False(game.GameManager.CanReturnToGame(rivals[0].characterID));
        Assert.True(game.GameManager.CanReturnToGame(rivals[1].characterID));

        game.KnockOut(game.Human, rivals[1]);
        Assert.False(game.Battle.ThereIsTwoOrMoreTeamsInTheGame());
        Assert.Equal(rivals, game.Battle.Result!.defeatedPlayers);
    }

    /// <summary>
    /// Steps of the clock from the stomp to the return: 290 for a person and 310 for a bot. The
    /// assertion allows up to two more, since the wait looks at the state between frames.
    /// </summary>
    [Theory]
    [InlineData(true, 50 + 240)]
    [InlineData(false, 50 + 260)]
    public void A_stomped_character_loses_a_heart_and_comes_back(bool human, int steps)
    {
        using var game = TestGame.InMatch(bots: 1);
        var (victim, stomper) = human ? (game.Human, game.Bots[0]) : (game.Bots[0], game.Human);
        var stompedAt = game.Host.Clock.Step;
        game.Stomp(stomper, victim);
        game.RunUntil(() => !victim.Entity.Active);
        game.RunUntil(() => victim.Entity.Active);

        Assert.InRange(game.Host.Clock.Step - stompedAt, steps, steps + 2);
        // Two hearts are left lit out of three, so one stomp costs one heart.
        Assert.Equal(2, game.Scene.Get($"Life{victim.characterID}").Get<HeartManager>().LitHearts);
    }

    [Fact]
    public void With_only_bots_left_the_player_can_wind_forward_to_a_last_stomp()
    {
        using var game = WindingForward();
        game.GameManager.EndGame();
        // Five times the speed while the bots play on, with the television effect as its sign.
        Assert.Equal(5, game.TimeScale);
        Assert.NotNull(game.Find<AnalogTvEffect>());

        game.RunFor(2.5f);
        var winner = Assert.Single(game.Battle.Result!.victoriousPlayers);
        // The fast finish must agree with the lives: the winner is the one character with any
        // left.
        Assert.Equal([winner], game.Battle.Characters.Where(character => game.Battle.LivesOf(character) > 0));
        Assert.Null(game.Find<AnalogTvEffect>());
        Assert.Null(game.Find<GlitchEffect>());
        game.RunUntil(() => game.CanTap("Next Button"));
    }

    [Fact]
    public void Winding_forward_does_not_reach_into_the_next_scene()
    {
        using var game = WindingForward();
        // The scene changes while the fast finish is still pending. Seven seconds give it time to
        // strike, and it must neither end the new match nor change its speed.
        game.Scene.Load("Level 1");
        game.RunFor(7);

        Assert.False(game.GameManager.gameFinished);
        Assert.Equal(Utilities.TimeScale, game.TimeScale);
    }

    [Fact]
    public void Bots_that_settle_it_while_winding_forward_are_left_alone()
    {
        using var game = WindingForward();
        var winner = game.Bots[0];
        // The bots settle the match by themselves, so the effect ends within two frames and the
        // winner's lives stay as they were, with no last stomp to come.
        game.KnockOut(winner, game.Bots.Skip(1));
        var lives = game.Battle.LivesOf(winner);
        game.RunFrames(2);
        Assert.Null(game.Find<AnalogTvEffect>());

        game.RunFor(8);
        Assert.Equal(lives, game.Battle.LivesOf(winner));
    }

    [Fact]
    public void The_number_that_wins_keeps_beating_while_an_ordinary_point_settles()
    {
        using var game = TestGame.InMatch();
        var counter = game.Scene.Instantiate(CounterTemplates.PointsCanvas(isLandscape: false))
            .Child("Life1").Get<CoinsUIManager>();
        var number = counter.Entity.Child("points");
        var rest = number.LocalPosition;
        counter.SetupLife(colorID: 1, shouldAnimate: false);
        counter.PointReceived(1, false);
        game.RunFrames(4);
        // The second point arrives four frames into the first one's animation. The number must
        // still settle at its old place and size; a rest position taken in mid-animation would let
        // it drift.
        counter.PointReceived(2, false);
        game.RunFor(1);
        Assert.Equal(("2", rest, 1), (number.Get<Label>().Text, number.LocalPosition, number.LocalScale.X));

        counter.LastPoint(50);
        game.RunFor(5);
        // Five seconds on, an ordinary point would have settled, so reaching a scale above 3 again
        // means that the beat repeats.
        game.RunUntil(() => number.LocalScale.X > 3, seconds: 1);
    }

    [Fact]
    public void Shrinking_the_level_brings_the_counters_down()
    {
        using var game = TestGame.InMatch(bots: 1);
        var counter = game.Get<HeartManager>().Entity;
        var before = counter.Position.Y;
        game.Battle.StartRoutine(game.Battle.ShrinkLevel());
        game.RunFor(3.5f);

        // The counters come down by 1.5 units along with the level; the tolerance covers a
        // movement still finishing.
        Assert.Equal(before - 1.5f, counter.Position.Y, tolerance: 0.1f);
    }

    [Theory]
    [InlineData(TeamMode.Individual)]
    [InlineData(TeamMode.Couple)]
    [InlineData(TeamMode.OneAgainstAll)]
    public void A_whole_battle_ends_the_same_way_for_the_same_seed(TeamMode teams)
    {
        var battle = new Simulation(World: 1, Landscape: false, GameMode.Battle, teams, BotLevel: 6, Seed: 7);
        var (first, second) = (battle.Play(), battle.Play());

        Assert.True(first.Finished);
        // Speed is set to 0 on both sides and so left out; the rest of the two results must be
        // equal.
        Assert.Equal(first with { Speed = 0 }, second with { Speed = 0 });
    }

    /// <summary>
    /// Returns a game owned by the caller, who must dispose it. The person has to be out before the
    /// button is offered, hence the order.
    /// </summary>
    private static TestGame WindingForward()
    {
        var game = TestGame.InMatch();
        game.KnockOut(game.Bots[0], game.Human);
        game.TapWhenReady("Accelerate Victory Button");
        return game;
    }
}
