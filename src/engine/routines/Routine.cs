/*
 * Drives an iterator of waits. Advance pulls steps until BeginWait finds one still open and notes
 * when it falls due; RoutineRunner calls Advance again once IsDue agrees. Stopping, losing the
 * owner or deactivating its entity ends the routine for good.
 */
using WaitKind = PimHoblins.Engine.Wait.WaitKind;

namespace PimHoblins.Engine;

/// <summary>Steps that a component carries out over time, with a <see cref="Wait"/> between them.</summary>
public sealed class Routine
{
    private readonly IEnumerator<Wait> steps;
    /// <summary>
    /// The entity's count of deactivations at creation; a later one raises it, so reactivating the
    /// entity does not revive the routine.
    /// </summary>
    private readonly int life;
    private Wait wait;
    private double due;
    private long waitingSince;
    private bool ended;

    internal Routine(Component owner, IEnumerator<Wait> steps)
    {
        Owner = owner;
        this.steps = steps;
        life = owner.Entity.Life;
        ended = !owner.Entity.IsActiveInScene;
    }

    public bool IsRunning => !ended && Owner.Exists && Owner.Entity.Life == life;

    internal Component Owner { get; }

    public void Stop() => ended = true;

    internal bool IsDue(RoutinePhase phase)
    {
        var clock = Owner.Host.Clock;
        // Zero seconds are due by time at once, so the frame comparison holds that wait until a
        // later frame.
        return (phase, wait.Kind) switch
        {
            (RoutinePhase.PhysicsStep, WaitKind.PhysicsSteps) => clock.Step >= due,
            (RoutinePhase.Frame, WaitKind.Frames) => clock.Frame >= due,
            (RoutinePhase.Frame, WaitKind.Seconds) => clock.Frame > waitingSince && clock.Time >= due,
            (RoutinePhase.Frame, WaitKind.Condition) => wait.Condition!(),
            (RoutinePhase.EndOfFrame, WaitKind.EndOfFrame) => true,
            _ => false,
        };
    }

    /// <summary>Runs on to the next wait that is not over already.</summary>
    internal void Advance()
    {
        while (IsRunning)
        {
            if (!steps.MoveNext())
            {
                ended = true;
            }
            else if (BeginWait(steps.Current))
            {
                return;
            }
        }
    }

    private bool BeginWait(Wait next)
    {
        var clock = Owner.Host.Clock;
        wait = next;
        waitingSince = clock.Frame;
        // Two frames begun in frame 10 are due at 12.
        due = next.Amount + next.Kind switch
        {
            WaitKind.Frames => clock.Frame,
            WaitKind.PhysicsSteps => clock.Step,
            _ => clock.Time,
        };
        // True makes Advance return and wait; false lets it pull the next step in the same call.
        return next.Kind switch
        {
            WaitKind.Frames or WaitKind.PhysicsSteps => next.Amount > 0,
            WaitKind.Condition => !next.Condition!(),
            _ => true,
        };
    }
}
