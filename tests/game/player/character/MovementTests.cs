/*
 * Drives characters on the Arena's long floor with real key presses and checks their speed,
 * height, state and challenge counters. Tests add ground or birds, place the characters, then run
 * the game until a state or position is reached; a time limit on that wait makes a missing event
 * fail the test. The floor's top is y = 0, and heights are mostly measured from Arena.Standing.
 */
using PimHoblins.Player;

namespace PimHoblins.Tests;

public sealed class MovementTests : IDisposable
{
    private readonly Arena arena = new();

    private TestGame Game => arena.Game;
    private PlayerControl One => arena.One;
    private Body Body => One.Rigidbody2DComponent;

    public void Dispose() => arena.Dispose();

    [Fact]
    public void An_idle_character_bounces_gently_on_the_spot()
    {
        var seen = arena.Watch(10, () => (One.Entity.Position, State: One.PlayerCurrentState));

        // Order sorts by enum value, so the expected states are listed that way; any third state
        // in the ten seconds fails.
        Assert.Equal([PlayerState.IdleGoingDown, PlayerState.IdleGoingUp], seen.Select(frame => frame.State).Distinct().Order());
        Assert.Equal(0.7, seen.Max(frame => frame.Position.Y) - Arena.Standing, 0.06);
        Assert.All(seen, frame => Assert.Equal(-1.5, frame.Position.X, 0.01));
    }

    [Fact]
    public void Two_people_steer_at_once_and_wrap_round_the_level()
    {
        arena.Place(arena.Two, new(1, Arena.Standing));
        // The second floor has its top at y = 3 and keeps the two apart, so they cannot collide on
        // their way round.
        arena.AddGround(new(0, 2.5f), new(9, 1));
        arena.Place(One, new(-1.5f, 3.5f));

        Game.KeyDown(Key.A);
        Game.KeyDown(Key.Right);
        // One starts at -1.5 and runs left, so it can get beyond 2 only by wrapping; Two does the
        // reverse.
        Game.RunUntil(() => One.Entity.Position.X > 2, 1);
        Game.RunUntil(() => arena.Two.Entity.Position.X < -1, 1);

        Assert.Equal((-2.7f, 2.7f), (Body.VelocityX, arena.Two.Rigidbody2DComponent.VelocityX));
    }

    [Fact]
    public void The_newer_key_steers_and_letting_it_go_hands_back_to_the_one_still_held()
    {
        // D stays down while A is pressed and released, so steering must return to it without a
        // new press.
        Game.KeyDown(Key.D);
        Game.RunFor(0.1f);
        Game.KeyDown(Key.A);
        Game.RunFor(0.1f);
        Assert.Equal((-1, true), (One.buttonPressed, One.renderer.FlipX));

        Game.KeyUp(Key.A);
        Game.RunFrames(2);
        Assert.Equal(1, One.buttonPressed);

        Game.KeyUp(Key.D);
        Game.RunFor(1);
        Assert.Equal((0, 0), (One.buttonPressed, Body.VelocityX));
    }

    [Fact]
    public void A_press_during_the_squash_makes_a_plainly_higher_jump()
    {
        arena.AddBird(new(0, 0.3f));

        // The plain jump must be measured first, because the key pressed for the second is not let
        // go.
        var (plain, super) = (JumpHeight(press: false), JumpHeight(press: true));

        Assert.Equal(2.8, plain, 0.25);
        // With a plain jump of 2.8, the pressed one must reach between about 3.6 and 4.5.
        Assert.InRange(super / plain, 1.3, 1.6);
        Assert.Equal(1, One.challengeCounter.bigJumpsOnYellowBird);

        float JumpHeight(bool press)
        {
            arena.Place(One, new(0, 1.5f));
            Game.RunUntil(() => One.PlayerCurrentState == PlayerState.SquashBeforeJumping);
            var start = One.Entity.Position.Y;
            if (press)
            {
                Game.KeyDown(Key.A);
            }

            return arena.Watch(0.9f, () => One.Entity.Position.Y).Max() - start;
        }
    }

    [Fact]
    public void A_wall_throws_a_character_back_and_up_until_a_ceiling_stops_it()
    {
        // The wall's left face is at x = -0.5, and the ceiling's underside at y = 2.15 covers the
        // space beside it, so the character starts in the corner below both.
        arena.AddGround(new(0, 2), new(1, 4));
        arena.AddGround(new(-1.5f, 2.4f), new(2, 0.5f));
        arena.Place(One, new(-0.9f, 1.1f));

        Game.KeyDown(Key.D);
        Game.RunUntil(() => One.PlayerCurrentState == PlayerState.CollidingWithPlatformOnTheLeft, 1);
        Game.RunUntil(() => Body is { VelocityY: > 4, VelocityX: < -2 }, 0.3f);
        Game.RunUntil(() => One.PlayerCurrentState == PlayerState.CollidingWithPlatformFromAbove, 0.5f);
        Game.RunFrames(1);

        Assert.True(Body.VelocityY <= 0);
        Assert.Equal(1, One.challengeCounter.wallJumps);
    }

    [Fact]
    public void A_ceiling_too_low_to_bounce_under_squeezes_a_body_out_at_its_nearer_end()
    {
        // A hoblin's top is 0.4 above its centre; this leaves it 0.2 to rise, as a boss has under most platforms.
        arena.AddGround(new(-1, Arena.Standing + 0.6f + 0.25f), new(2, 0.5f));
        // The ceiling spans x = -2 to 0, so the left end is 0.5 away and the right end 1.5.
        // Passing -2.3 shows that the body left by the nearer one.
        arena.Place(One, new(-1.5f, Arena.Standing));

        Game.RunUntil(() => One.Entity.Position.X < -2.3f, 3);

        Assert.Equal(0.7, arena.Watch(1, () => One.Entity.Position.Y).Max() - Arena.Standing, 0.06);
    }

    [Fact]
    public void Running_into_someone_throws_both_apart_once()
    {
        var other = arena.Two.Rigidbody2DComponent;
        // Place may run the game while it waits out a squat, so One can drift while Two is being
        // placed. One's position and speed are therefore set again last, which starts both at y =
        // 4, 0.7 apart.
        arena.Place(One, new(0, 4.5f));
        arena.Place(arena.Two, new(0.7f, 4));
        (One.Entity.Position, Body.Velocity) = (new(0, 4), new(2.7f, 0));

        Game.RunUntil(() => One.PlayerCurrentState == PlayerState.CollidingWithAnotherPlayer, 0.3f);

        // One came in at 2.7 to the right, so a negative speed means it was thrown back, while Two
        // is pushed the other way.
        Assert.InRange(Body.VelocityX, -2.4f, -1.8f);
        Assert.InRange(other.VelocityX, 1.8f, 2.4f);
        Assert.Equal((1, 1), (One.challengeCounter.frontDispute, arena.Two.challengeCounter.frontDispute));
    }

    [Fact]
    public void A_character_with_only_its_heel_on_a_ledge_balances()
    {
        // The ledge ends at x = 0 with its top at 2.25, so a centre at x = 0.1 is already past the
        // edge.
        arena.AddGround(new(-1, 2), new(2, 0.5f));
        arena.Place(One, new(0.1f, 3));

        Assert.Contains(PlayerState.EquilibratingAtTheEdgeGoingUp, arena.Watch(1, () => One.PlayerCurrentState));
    }

    [Fact]
    public void A_timed_state_entered_during_a_pause_ends_after_it()
    {
        // With time stopped, two seconds of running must not use up the state's duration; it ends
        // only once the scale is restored.
        Game.Host.Clock.TimeScale = 0;
        One.playerFSM.ChangeToTurning();
        Game.RunFor(2);
        Assert.Equal(PlayerState.Turning, One.PlayerCurrentState);

        Game.Host.Clock.TimeScale = Utilities.TimeScale;
        Game.RunUntil(() => One.PlayerCurrentState != PlayerState.Turning, 0.5f);
    }
}
