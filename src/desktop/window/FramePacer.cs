namespace PimHoblins.Desktop;

/// <summary>Keeps the game at 60 frames a second whatever the monitor does, since several rules count frames.</summary>
public sealed class FramePacer
{
    /// <summary>After a longer stall the lost time is let go: racing through it would kill the player unseen.</summary>
    public const int LongestCatchUp = 6;

    private static readonly TimeSpan Frame = TimeSpan.FromSeconds(1.0 / 60);

    private TimeSpan? next;

    /// <summary>How long to sleep before another frame is due.</summary>
    public TimeSpan UntilNextFrame(TimeSpan now) => next > now ? next.Value - now : TimeSpan.Zero;

    /// <summary>How many frames to play before the next picture.</summary>
    public int TakeDueFrames(TimeSpan now)
    {
        var first = next ?? now;
        if (now < first)
        {
            return 0;
        }

        var due = 1 + (now - first).Ticks / Frame.Ticks;
        next = due > LongestCatchUp ? now + Frame : first + Frame * due;
        return (int)Math.Min(due, LongestCatchUp);
    }
}
