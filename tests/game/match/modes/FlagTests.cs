/*
 * Covers who holds a bird, what holding it earns and where it goes when its holder is stomped,
 * dies or wins. Characters stand still in a quiet match, so birds change hands only through the
 * touches, stomps and deaths a test stages. The last test needs no staging, as it asks for release
 * offsets directly.
 */
using PimHoblins.Match;
using PimHoblins.Player;

namespace PimHoblins.Tests;

public sealed class FlagTests : IDisposable
{
    private readonly TestGame game = QuietMatch.Start(GameMode.Flag);

    private List<FlagBirdControl> Birds => game.Get<FlagRules>().flags;

    public void Dispose() => game.Dispose();

    [Fact]
    public void A_held_bird_scores_every_201_steps_and_cannot_be_taken_by_touch()
    {
        game.Touch(game.Human, Birds[0]);
        var caught = game.Host.Clock.Step;
        // Person 2 stays 0.55 beside the held bird until the third point, and his counter at 0
        // shows that nearness does not take it from its holder.
        game.Person(2).Entity.Position = Birds[0].Entity.Position + new Vector2(0.55f, 0);
        game.RunUntil(() => game.Counter(1) == "3");
        // Three intervals of 201 steps make 603, and the range accepts 601 to 604.
        Assert.InRange(game.Host.Clock.Step - caught, 3 * 201 - 2, 3 * 201 + 1);
        Assert.Equal("0", game.Counter(2));
    }

    [Fact]
    public void A_stomp_hands_over_the_first_bird_and_scatters_the_rest()
    {
        var (victim, stomper) = (game.Person(1), game.Person(2));
        Birds.ForEach(bird => game.Touch(victim, bird));
        game.RunFor(1);
        stomper.Entity.Position = victim.Entity.Position + new Vector2(0, 1.15f);
        game.RunFrames(1);
        game.Stomp(stomper, victim);
        // Read right after the stomp, so that finding the same value 1.2 seconds later proves the
        // victim's holding time has stopped.
        var victimsTime = victim.challengeCounter.timeWithFlag;
        game.RunFor(1.2f);

        Assert.Equal([stomper, null, null], Birds.Select(bird => bird.playerControlFollowing));
        Assert.Equal([false, true, true], Birds.Select(bird => bird.isFree));
        Assert.True(Vector2.Distance(Birds[1].Entity.Position, Birds[2].Entity.Position) > 1);
        Assert.Equal((victimsTime, 1.5f), (victim.challengeCounter.timeWithFlag, stomper.challengeCounter.timeWithFlag));

        // The free birds still remember who held them, which must not make them that character's to lose.
        game.GameManager.Killed(3, 1, true);
        Assert.True(Birds[1].isFree && Birds[2].isFree);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_bird_on_its_way_to_someone_who_dies_is_passed_on_or_free(bool byStomp)
    {
        game.Touch(game.Person(1), Birds[0]);
        game.Stomp(game.Person(2), game.Person(1));
        // Two frames are too few for the bird to arrive, so person 2 dies while it is still flying
        // to him.
        game.RunFrames(2);
        if (byStomp)
        {
            game.Stomp(game.Person(3), game.Person(2));
        }
        else
        {
            game.Person(2).StartDied(game.Person(3).feet);
        }

        game.RunFor(0.35f);
        // A stomp passes the bird to person 3, so it is not free; a death without a stomp leaves
        // it free and following nobody.
        Assert.Equal((!byStomp, byStomp ? game.Person(3) : null), (Birds[0].isFree, Birds[0].playerControlFollowing));
    }

    [Fact]
    public void The_winning_point_slows_the_game_and_retires_the_winners_birds()
    {
        // With 49 points, the first one earned by holding the bird reaches 50 and finishes the
        // match.
        game.Rules.CatchUp(game.Human, 49);
        game.Touch(game.Human, Birds[0]);
        game.RunUntil(() => game.GameManager.gameFinished);
        Assert.Equal(0.5f, game.TimeScale);
        // The winner holds only bird 0, so that one loses its collider while the two free birds
        // keep theirs.
        Assert.Equal([false, true, true], Birds.Select(bird => bird.Entity.Get<BoxCollider>().Enabled));
        game.RunFor(0.5f);
        Assert.Equal(Utilities.TimeScale, game.TimeScale);
    }

    /// <summary>
    /// Near a side edge both birds end inward or straight below: from x = -2 they end at 2 and 0,
    /// from x = 2 at -2 and 0. In the middle the direction decides, so -1 sends bird 1 to 2 and
    /// bird 2 to -2. Birds end at -1 in height, except from y = -3, where they end at 1.
    /// </summary>
    [Theory]
    [InlineData(-2, 0, 1, 1, 2, -1)]
    [InlineData(-2, 0, 1, 2, 0, -1)]
    [InlineData(2, 0, 1, 1, -2, -1)]
    [InlineData(2, 0, 1, 2, 0, -1)]
    [InlineData(0, 0, -1, 1, 2, -1)]
    [InlineData(0, 0, -1, 2, -2, -1)]
    [InlineData(0, -3, 1, 1, -2, 1)]
    [InlineData(0, -3, 1, 2, 0, 1)]
    public void Freed_birds_fly_away_from_the_edges(float x, float y, int direction, int flagID, float endX, float endY) =>
        Assert.Equal(new Vector2(endX, endY), FlagBirdControl.ReleaseOffsets(new Vector2(x, y), direction, flagID).End);
}
