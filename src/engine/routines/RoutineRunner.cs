/*
 * Keeps routines in starting order and advances them. Start runs the first steps at once; Resume
 * advances those whose wait is over in the given phase, then drops the ended ones. A routine that
 * throws is logged and stopped, and the rest go on.
 */
namespace PimHoblins.Engine;

/// <summary>Resumes a host's routines, oldest first.</summary>
internal sealed class RoutineRunner
{
    private readonly List<Routine> routines = [];

    public Routine Start(Component owner, IEnumerator<Wait> steps)
    {
        var routine = new Routine(owner, steps);
        routines.Add(routine);
        Advance(routine, null);
        return routine;
    }

    public void StopAll(Component owner)
    {
        foreach (var routine in routines)
        {
            if (routine.Owner == owner)
            {
                // Only marks it ended: removing it here would break this loop and shift the list
                // under a Resume in progress.
                routine.Stop();
            }
        }
    }

    public void Resume(RoutinePhase phase)
    {
        // Routines started on the way have had their turn already.
        for (int i = 0, count = routines.Count; i < count; i++)
        {
            Advance(routines[i], phase);
        }

        routines.RemoveAll(static routine => !routine.IsRunning);
    }

    private static void Advance(Routine routine, RoutinePhase? phase)
    {
        try
        {
            if (routine.IsRunning && (phase is null || routine.IsDue(phase.Value)))
            {
                routine.Advance();
            }
        }
        catch (Exception exception)
        {
            routine.Stop();
            routine.Owner.Host.Log.Error(exception);
        }
    }
}
