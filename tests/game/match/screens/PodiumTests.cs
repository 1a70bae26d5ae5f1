/*
 * Brings matches to an end by knocking characters out, then examines the end screen: its scores
 * and losers' places, where its effects are drawn, and what playing again keeps. The outcome
 * decides which screen appears, so each test first stages a win or a defeat. Time must then pass
 * before the screen can be read or tapped.
 */
using PimHoblins.Frontend;
using PimHoblins.Match;

namespace PimHoblins.Tests;

public sealed class PodiumTests
{
    /// <summary>
    /// Losers stand 70 apart, centred on 0: three at -70, 0 and 70, two at -35 and 35, one at 0.
    /// The number of places follows the teams, so three bots in couples leave two losers, and a
    /// human beaten by all three bots is the only one.
    /// </summary>
    [Theory]
    [InlineData(TeamMode.Individual, 3, true, "12", new float[] { -70, 0, 70 })]
    [InlineData(TeamMode.Individual, 2, true, "6", new float[] { -35, 35 })]
    [InlineData(TeamMode.Individual, 1, false, "3", new float[] { 0 })]
    [InlineData(TeamMode.Couple, 3, true, "0 + 8", new float[] { -35, 35 })]
    [InlineData(TeamMode.OneAgainstAll, 3, true, "12", new float[] { -70, 0, 70 })]
    [InlineData(TeamMode.OneAgainstAll, 3, false, "4", new float[] { 0 })]
    public void The_podium_has_a_place_for_the_winners_and_one_for_each_loser(
        TeamMode teams, int bots, bool humanWins, string winnersScore, float[] losersX)
    {
        using var game = TestGame.InMatch(TestGame.MatchOf(bots: bots, teams: teams));
        var winner = humanWins ? game.Human : game.Bots[^1];
        // Filtering by team spares the winner's partners, who would otherwise be knocked out with
        // the losers.
        game.KnockOut(winner, game.Battle.Characters.Where(character => character.team != winner.team));
        game.RunFor(3);

        var podium = game.Get<Podium>();
        Assert.Equal(winnersScore, podium.slots[0].score.Text);
        Assert.Equal(teams == TeamMode.Couple, podium.teamHoblin.IsRunning);
        Assert.Equal(losersX, podium.slots.Skip(1).Select(slot => slot.Entity.LocalPosition.X));
        Assert.All(podium.slots.Skip(1), slot => Assert.Equal("Defeated", slot.hoblin.Entity.Get<Animator>().Clip!.Name));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Over_a_landscape_level_the_confetti_and_the_rain_keep_out_of_the_bars_of_a_taller_window(bool humanWins)
    {
        var match = TestGame.MatchOf();
        (match.isLandscape, match.stage) = (true, humanWins ? 0 : 1);
        using var game = TestGame.InMatch(match, new TestOptions { WindowSize = new(768, 1024) });
        if (humanWins)
        {
            game.KnockOut(game.Human, game.Bots);
        }
        else
        {
            // Bot 1 is stomped first and the human last, so the match ends with bot 0 winning.
            game.Stomp(game.Human, game.Bots[1]);
            game.KnockOut(game.Bots[0], game.Human);
        }

        game.RunFor(5);
        var screen = humanWins ? game.Get<EndLevelUI>().Entity : game.Get<DefeatedEndLevel>().Entity;
        var effect = screen.FindAllInChildren<Effect>().Single().Entity;
        using var with = game.Picture();
        // No frame runs between the two pictures, so a pixel that differs between them was drawn
        // by the effect.
        effect.Active = false;
        using var without = game.Picture();

        var level = game.Host.Screen.Viewport;
        var (inTheLevel, inTheBars) = (0, 0);
        for (var y = 0; y < with.Height; y++)
        {
            for (var x = 0; x < with.Width; x++)
            {
                if (with.GetPixel(x, y) == without.GetPixel(x, y))
                {
                    continue;
                }

                // Half a pixel is added to test the centre: pixel 0 is judged at 0.5, which
                // decides the side for pixels on the level's border.
                if (level.Contains(new Vector2(x + 0.5f, y + 0.5f)))
                {
                    inTheLevel++;
                }
                else
                {
                    inTheBars++;
                }
            }
        }

        // Without this minimum, an effect that drew nothing would pass the check on the bars.
        Assert.True(inTheLevel > 1000, $"the effect shows in {inTheLevel} pixels of the level");
        Assert.Equal(0, inTheBars);
    }

    [Fact]
    public void Play_again_starts_another_match_with_the_same_players()
    {
        using var game = TestGame.InMatch(bots: 2);
        // Both are taken before the rematch replaces the battle. Looks reads the current bots at
        // each call, so the later call describes those of the new match.
        var (first, looks) = (game.Battle, Looks());
        game.KnockOut(game.Human, game.Bots);
        game.TapWhenReady("Next Button");
        Assert.Contains(game.GameManager.levelData.world, (int[])[0, 4, 5, 7]);

        game.RunUntil(() => !game.Get<TransitionManager>().IsMoving);
        Assert.NotSame(first, game.Battle);
        Assert.False(game.GameManager.gameFinished);
        Assert.Equal(looks, Looks());

        List<(int, int)> Looks() => game.Bots.ConvertAll(bot => (bot.colorID, bot.skinIndex));
    }
}
