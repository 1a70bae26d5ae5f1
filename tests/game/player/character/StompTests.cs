/*
 * Covers a stomp from both sides: the kill credited to the character above, and the victim's drop,
 * timed return and short protection. Most tests start from Arena.Stomp, which returns at the
 * moment of death, and then run the game on. The ping theory needs no battle steps and samples the
 * chance directly.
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
    public void A_stomped_character_drops_out_and_comes_back_shielded_with_its_held_key_still_steering()
    {
        arena.Stomp();
        // Taken right at the death, because the 288 to 293 steps are counted from there to the
        // respawn.
        var stompedAt = Game.Host.Clock.Step;
        Assert.Equal((PlayerState.Killing, 1), (arena.One.PlayerCurrentState, arena.One.kills));

        Game.KeyDown(Key.Left);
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
    public void A_team_mate_or_a_shielded_character_is_not_stomped(bool sameTeam, bool shielded)
    {
        (Two.team, Two.isInvencible) = (sameTeam ? arena.One.team : Two.team, shielded);

        // A victim that does not die lets Stomp's wait run out, and that timeout is the exception
        // expected here.
        Assert.Throws<PlaytestException>(arena.Stomp);
    }

    [Fact]
    public void A_victim_drops_past_a_jump_bird_and_moves_freely_after_its_respawn()
    {
        arena.AddBird(new(2, -2));

        arena.Stomp();
        Game.RunUntil(() => Two.Entity.Position.Y < -4, 2);
        Game.RunUntil(() => Two.shield.Active, 3);

        // A body stuck in place would give a single height over the whole second; more than ten
        // different ones show movement.
        Assert.True(arena.Watch(1, () => Two.Entity.Position.Y).Distinct().Count() > 10);
    }

    [Theory]
    [InlineData(100, 1)]
    [InlineData(101, 1 / 2.0)]
    [InlineData(149, 1 / 6.0)]
    [InlineData(150, 0)]
    public void A_slow_connection_makes_a_stomp_less_likely_to_count(int ping, double share)
    {
        // The fixed seed makes the draws repeat on each run, so the sampled share cannot pass once
        // and fail later.
        var random = new RandomSource(1);

        Assert.Equal(share, Enumerable.Range(0, 3000).Average(_ => PlayerCollisionKill.CountsAtPing(ping, random) ? 1 : 0), 0.03);
    }
}
