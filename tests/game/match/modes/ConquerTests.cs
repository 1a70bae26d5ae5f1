/*
 * Runs a conquer match whose characters are held still, so that the hen's moves and eggs can be
 * tied to what a test does. Tests place the human on her, hand out points or rearrange her spots,
 * then advance the game and read the outcome. The test framework builds a new instance for each
 * test, so the game in the field is not shared between them.
 */
using PimHoblins.Match;

namespace PimHoblins.Tests;

public sealed class ConquerTests : IDisposable
{
    private readonly TestGame game = QuietMatch.Start(GameMode.Conquer);

    private ConquerBirdControl Hen => game.Get<ConquerBirdControl>();

    public void Dispose() => game.Dispose();

    [Fact]
    public void She_lays_at_the_touch_and_every_48_steps_and_eggs_score_when_they_land()
    {
        AwaitJump();
        game.Touch(game.Human, Hen);
        game.RunFor(0.3f);
        Assert.Equal((1, "0"), (game.Scene.FindAll<ConquerBirdEgg>().Count, game.Counter(1)));

        game.RunFor(1.4f);
        // Taking the human off the hen stops the laying, and the second that follows lets eggs
        // still in the air land and score.
        game.Human.Entity.Position = new Vector2(0, 30);
        game.RunFor(1);
        Assert.Equal(("5", 5f), (game.Counter(1), game.Human.challengeCounter.eggsConquered));
    }

    [Fact]
    public void She_jumps_in_rhythm_among_the_spots_of_the_set_in_use()
    {
        var sets = game.Scene.Get(ConquerBirdControl.PositionsName).Children;
        AwaitJump();
        for (var jump = 0; jump < 8; jump++)
        {
            var landed = game.Seconds;
            AwaitJump();
            Assert.InRange(game.Seconds - landed, 3.8, 4);
            // The set changes every 20 seconds and wraps around: at 45 seconds with two sets, 45 /
            // 20 gives 2, and 2 % 2 gives set 0.
            Assert.Equal((int)(game.Seconds / 20) % sets.Count, Hen.positionsCounter);
            Assert.Contains(Hen.Entity.Position, sets[Hen.positionsCounter].Children.Select(spot => spot.Position));
        }
    }

    [Fact]
    public void With_nowhere_else_to_go_she_stays()
    {
        var place = Hen.Entity.Position;
        foreach (var spot in game.Scene.Get(ConquerBirdControl.PositionsName).Children.SelectMany(set => set.Children))
        {
            spot.Position = place;
        }

        Hen.SetupPositions();
        // Nine seconds span two jump intervals of at most 4 seconds each.
        game.RunFor(9);
        Assert.Equal(place, Hen.Entity.Position);
    }

    [Fact]
    public void The_winning_egg_ends_her()
    {
        AwaitJump();
        // Leaves the human one point short of 50, so a single egg decides the match.
        Enumerable.Range(0, 49).ToList().ForEach(_ => game.Rules.PointReceived(game.Human, out var _));
        game.Touch(game.Human, Hen);
        game.RunFor(1.2f);
        Assert.False(Hen.canConquer);
        Assert.Equal((50, Vector2.Zero), (game.Rules.playersPoints[0], Hen.Entity.Child("renderer").LocalScale));
        Assert.Empty(game.Scene.FindAll<ConquerBirdEgg>());
    }

    /// <summary>
    /// Returns just after a jump, which gives the caller nearly four seconds before she moves
    /// again.
    /// </summary>
    private void AwaitJump()
    {
        var place = Hen.Entity.Position;
        game.RunUntil(() => Hen.Entity.Position != place);
    }
}
