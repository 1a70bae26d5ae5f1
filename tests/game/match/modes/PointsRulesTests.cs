/*
 * Checks the rules shared by the three point modes, then how coins behave and which level data is
 * refused. The rule tests bypass the birds and coins and call the scoring methods directly, so
 * totals are exact. The coin tests do use the level's objects and advance the clock up to the
 * moments at which a coin should change. The level test needs no running game.
 */
using PimHoblins.Match;
using PimHoblins.Player;

namespace PimHoblins.Tests;

public sealed class PointsRulesTests
{
    [Theory]
    [InlineData(GameMode.Coins, TeamMode.Individual, 50)]
    [InlineData(GameMode.Coins, TeamMode.Couple, 100)]
    [InlineData(GameMode.Flag, TeamMode.Couple, 50)]
    [InlineData(GameMode.Conquer, TeamMode.Individual, 50)]
    public void The_first_team_at_the_target_wins_and_later_points_change_nothing(GameMode mode, TeamMode teams, int target)
    {
        using var game = QuietMatch.Start(mode, teams);
        var scorer = game.Person(2);
        // Goes two points past the target to show that late points are ignored. ToList matters:
        // without it, each later look at the answers would award the points again.
        var answers = Enumerable.Range(0, target + 2).Select(_ => game.Rules.PointReceived(scorer, out var _)).ToList();

        // The answer is true only for the winning point: with a target of 50 that is the 50th
        // call, at index 49.
        Assert.Equal(target - 1, answers.IndexOf(true));
        Assert.Single(answers, won => won);
        Assert.Equal((1, target), (game.Battle.Result!.victoriousTeam, scorer.kills));
        Assert.Equal(($"{target}", "0"), (game.Counter(2), game.Counter(1)));
        // Couples share a counter per team, so a third one shows only in individual play.
        Assert.Equal(teams == TeamMode.Individual, game.Shows("Life3"));
        game.RunUntil(() => game.Find<EndScreen>() is not null);
    }

    /// <summary>
    /// A total never drops below the 5 already held and stops at 50, even for int.MaxValue. The
    /// result is not simply the larger total: a peer's 3 raises 5 to 6 with coins, and 17 raises it
    /// to 15 in Conquer.
    /// </summary>
    [Theory]
    [InlineData(GameMode.Coins, 0, 5)]
    [InlineData(GameMode.Coins, 3, 6)]
    [InlineData(GameMode.Coins, 7, 7)]
    [InlineData(GameMode.Coins, int.MaxValue, 50)]
    [InlineData(GameMode.Flag, int.MaxValue, 50)]
    [InlineData(GameMode.Conquer, 17, 15)]
    public void Catching_up_with_a_peer_from_five_points(GameMode mode, int peersTotal, int expected)
    {
        using var game = QuietMatch.Start(mode);
        game.Rules.CatchUp(game.Human, 5);
        // CatchUp answers true only in the rows that reach 50, just as PointReceived does for the
        // winning point.
        Assert.Equal(expected == 50, game.Rules.CatchUp(game.Human, peersTotal));
        Assert.Equal(expected, game.Rules.playersPoints[0]);
    }

    [Theory]
    [InlineData(GameMode.Coins)]
    [InlineData(GameMode.Flag)]
    [InlineData(GameMode.Conquer)]
    public void Stomps_cost_nothing(GameMode mode)
    {
        using var game = QuietMatch.Start(mode, people: 2);
        // Assert.All serves as a loop here: Killed runs five times, and each answer must be false.
        Assert.All(Enumerable.Range(0, 5), _ => Assert.False(game.GameManager.Killed(1, 2, true)));
        Assert.True(game.GameManager.CanReturnToGame(2));
        Assert.Equal(0, game.Human.kills);
    }

    [Fact]
    public void A_coin_counts_once_and_is_back_after_three_to_five_seconds()
    {
        using var game = QuietMatch.Start(GameMode.Coins);
        var coins = game.Scene.FindAll<CoinControl>().FindAll(coin => coin.canPickUp);
        // With the other ready coins switched off, only the first can raise the counter.
        coins.Skip(1).ToList().ForEach(other => other.Entity.Active = false);
        game.Touch(game.Human, coins[0]);
        Assert.Equal(("1", 1, false), (game.Counter(1), game.Human.challengeCounter.coins, coins[0].canPickUp));

        var picked = game.Seconds;
        game.RunUntil(() => coins[0].canPickUp);
        // Rounding to a tenth absorbs the size of a step: 3.98 passes as 4, while 3.5 fails.
        Assert.Contains(Math.Round(game.Seconds - picked, 1), (double[])[3, 4, 5]);
        game.RunFor(1);
        Assert.Equal(Vector2.One, coins[0].Entity.Child("renderer").LocalScale);
    }

    [Fact]
    public void Each_coin_holds_its_turning_back_for_its_own_while_under_six_seconds()
    {
        using var game = QuietMatch.Start(GameMode.Coins);
        var turns = Enumerable.Range(0, 12)
            .Select(_ => game.Scene.Instantiate(CoinTemplates.Coin).Child(ModeTemplates.RendererName).Get<Animator>()).ToList();
        game.RunFrames(1);
        Assert.DoesNotContain(turns, animator => animator.Enabled);

        var started = new List<double>();
        // The condition also does the recording. Start times are noted before the started
        // animators leave the list, so each coin is timed once, and the run ends when the list is
        // empty.
        game.RunUntil(() =>
        {
            started.AddRange(turns.Where(animator => animator.Enabled).Select(_ => game.Seconds));
            turns.RemoveAll(animator => animator.Enabled);
            return turns.Count == 0;
        }, seconds: 6 / Utilities.TimeScale);
        // Two different start times are enough to pass; the delays need not all differ.
        Assert.True(started.Distinct().Count() > 1, "The coins turned together.");
    }

    [Fact]
    public void A_late_coin_appears_after_ten_seconds()
    {
        using var game = QuietMatch.Start(GameMode.Coins);
        var coin = game.Scene.Instantiate(CoinTemplates.LateCoin).Get<CoinControl>();
        var picture = coin.Entity.FindInChildren<SpriteView>()!;
        // The two runs stop at 9.9 and 10.1 seconds, on either side of the ten. Before it neither
        // the pickup nor the picture may be on, after it both must be.
        game.RunFor(9.9f);
        Assert.False(coin.canPickUp || picture.Enabled);
        game.RunFor(0.2f);
        Assert.True(coin.canPickUp && picture.Enabled);
    }

    [Fact]
    public void A_level_that_lacks_a_modes_objects_is_refused()
    {
        // Each broken level is a copy of a valid one with a single field changed, so the error can
        // only come from that field. Four birds are refused as well as none, and so is one empty
        // set of spots beside a filled one.
        var level = LevelFile.Load(TestWorld.Assets, "levels/Level 1.json");
        (LevelFile Level, string Field)[] broken =
        [
            (level with { Coins = [] }, "coins"),
            (level with { FlagBirds = [] }, "flagBirds"),
            (level with { FlagBirds = new Vector2[4] }, "flagBirds"),
            (level with { ConquerSpots = [] }, "conquerSpots"),
            (level with { ConquerSpots = [[Vector2.Zero], []] }, "conquerSpots"),
        ];
        Assert.All(broken, one => Assert.StartsWith(
            $"x.json: \"{one.Field}\"", Assert.Throws<ContentException>(() => ModeObjects.Check(one.Level, "x.json")).Message));
    }
}
