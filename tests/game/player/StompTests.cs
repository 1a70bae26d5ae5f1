/*
 * Plays out stomps in an Arena, where the first character is dropped on the second, and follows
 * the victim through its fall, respawn and shield. A separate theory samples how often a stomp
 * counts at a given ping.
 */
using PimHoblins.Player;

namespace PimHoblins.Tests;

public sealed class StompTests : IDisposable
{
    private readonly Arena arena = new();

    private TestGame Game => arena.Game;
    private PlayerControl Two => arena.Two;

    public void Dispose() => arena.Dispose();

    [Fact]
    public void AStompedCharacterDropsOutAndComesBackShieldedWithItsHeldKeyStillSteering()
    {
        arena.Stomp();
        var stompedAt = Game.Host.Clock.Step;
        Assert.Equal((PlayerState.Killing, 1), (arena.One.PlayerCurrentState, arena.One.kills));

        Game.KeyDown(Key.Left);
        // The victim is still active at the stomp, so its disappearance has to be awaited before
        // its return.
        Game.RunUntil(() => !Two.Entity.Active, 2);
        Game.RunUntil(() => Two.Entity.Active, 2);
        Assert.InRange(Game.Host.Clock.Step - stompedAt, 288, 293);
        Assert.Equal((true, true, -1), (Two.isInvencible, Two.shield.Active, Two.direction));

        Game.RunFor(1.6f);
        Assert.Equal((false, false), (Two.isInvencible, Two.shield.Active));
    }

    [Theory]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void ATeamMateOrAShieldedCharacterIsNotStomped(bool sameTeam, bool shielded)
    {
        (Two.team, Two.isInvencible) = (sameTeam ? arena.One.team : Two.team, shielded);

        // Stomp waits for the death under a time limit, so the exception is the proof that the
        // victim survived.
        Assert.Throws<PlaytestException>(arena.Stomp);
    }

    [Fact]
    public void AVictimDropsPastAJumpBirdAndMovesFreelyAfterItsRespawn()
    {
        // Straight below the victim at x = 2 and under the floor, so the bird lies in the path of
        // its fall.
        arena.AddBird(new(2, -2));

        arena.Stomp();
        Game.RunUntil(() => Two.Entity.Position.Y < -4, 2);
        Game.RunUntil(() => Two.shield.Active, 3);

        Assert.True(arena.Watch(1, () => Two.Entity.Position.Y).Distinct().Count() > 10);
    }

    [Theory]
    [InlineData(100, 1)]
    [InlineData(101, 1 / 2.0)]
    [InlineData(149, 1 / 6.0)]
    [InlineData(150, 0)]
    public void ASlowConnectionMakesAStompLessLikelyToCount(int ping, double share)
    {
        var random = new RandomSource(1);

        // With 3000 draws the tolerance of 0.03 allows 90 either way, so a half means 1410 to 1590
        // hits.
        Assert.Equal(share, Enumerable.Range(0, 3000).Average(_ => PlayerCollisionKill.CountsAtPing(ping, random) ? 1 : 0), 0.03);
    }
}
