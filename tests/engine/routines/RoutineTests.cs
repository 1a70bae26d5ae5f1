/*
 * Checks how long routines wait, what ends them, and how a state machine runs its enter and exit
 * hooks. A Door on a stage owns the routines and the machine, so they live and end with its
 * entity. Time passes through stage.Run alone, one frame at a time, which lets the tests give
 * waits as exact frame counts.
 */
namespace PimHoblins.Engine.Tests;

public sealed class RoutineTests : IDisposable
{
    private readonly Stage stage = new();
    private readonly Door door;

    public RoutineTests() => door = stage.Scene.Create("Door").Add<Door>();

    private enum Position { Shut, Opening, Open }

    public void Dispose() => stage.Dispose();

    /// <summary>
    /// At scale 1.98 a game second takes 60 / 1.98 = 30.3 frames, so it ends on frame 31, and 60
    /// physics steps take as long. At scale 0 neither ends, which null stands for, while real
    /// seconds still take 60 frames.
    /// </summary>
    [Theory]
    [InlineData("game", 1.98f, 31)]
    [InlineData("game", 0, null)]
    [InlineData("real", 1.98f, 60)]
    [InlineData("real", 0, 60)]
    [InlineData("steps", 1.98f, 31)]
    [InlineData("steps", 0, null)]
    public void Each_wait_follows_its_own_clock(string clock, float timeScale, int? frames)
    {
        stage.Host.Clock.TimeScale = timeScale;
        long? ended = null;

        var wait = clock switch { "game" => Wait.Seconds(1), "real" => Wait.RealSeconds(1), _ => Wait.PhysicsSteps(60) };
        door.After(wait, () => ended = stage.Host.Clock.Frame);
        stage.Run(100);

        Assert.Equal(frames, ended);
    }

    [Fact]
    public void A_routine_ends_for_good_when_its_entity_is_deactivated()
    {
        door.After(Wait.Frames(2), () => Assert.Fail("The routine went on."));

        door.Entity.Active = false;
        // Waking the entity again must not revive the routine, so the frames run past the two it
        // would have waited.
        door.Entity.Active = true;
        stage.Run(5);
    }

    [Fact]
    public void A_paced_wait_begun_in_a_pause_still_lasts_its_time_afterwards()
    {
        stage.Host.Clock.TimeScale = 2;
        stage.Host.Clock.TimeScale = 0;
        // The scale is 0 here, so the wait takes its pace from the 2 that came before. One second
        // then lasts 60 running frames; a plain game second would be over after 30.
        var wait = door.After(Wait.SecondsAtThisPace(1), () => { });

        stage.Run(100);
        stage.Host.Clock.TimeScale = 2;
        stage.Run(59);
        Assert.True(wait.IsRunning);
        stage.Run(2);

        Assert.False(wait.IsRunning);
    }

    [Fact]
    public void A_queued_change_waits_for_the_enter_routine_and_a_forced_one_cancels_both()
    {
        door.Machine.Force(Position.Opening);
        stage.Run(2);
        // The enter routine queues Open at once but waits three frames, and the change is held
        // back until it has finished.
        Assert.Equal(Position.Opening, door.Machine.State);
        stage.Run();
        Assert.Equal((Position.Open, Position.Opening), (door.Machine.State, door.Machine.LastState));

        door.Machine.Force(Position.Opening);
        // Forcing Shut drops both the waiting enter routine and the Open it had queued, or the
        // door would be open ten frames later. The exit hook still runs, which makes two exits
        // with the earlier one.
        door.Machine.Force(Position.Shut);
        stage.Run(10);

        Assert.Equal((Position.Shut, 2), (door.Machine.State, door.Exits));
    }

    private sealed class Door : Component
    {
        public Door() => Machine = new(this, Position.Shut);

        public StateMachine<Door, Position> Machine { get; }
        public int Exits { get; private set; }

        /// <summary>
        /// Nothing calls this or Opening_Exit directly: the machine finds them by state name and
        /// hook name, so renaming the state or a method breaks the link.
        /// </summary>
        private IEnumerator<Wait> Opening_Enter()
        {
            Machine.Queue(Position.Open);
            yield return Wait.Frames(3);
        }

        private void Opening_Exit() => Exits++;
    }
}
