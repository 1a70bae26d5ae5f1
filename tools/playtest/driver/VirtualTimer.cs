namespace PimHoblins.Playtest;

/// <summary>
/// A timer of a <see cref="VirtualClock"/>. When the clock jumps past several of its periods it fires once, as a system
/// timer that was kept waiting would.
/// </summary>
internal sealed class VirtualTimer(VirtualClock clock, TimerCallback callback, object? state) : ITimer
{
    private readonly Lock gate = new();
    private long? dueAt;
    private long period;

    public bool IsDisposed { get; private set; }

    public bool Change(TimeSpan dueTime, TimeSpan period)
    {
        lock (gate)
        {
            var stopped = IsDisposed || dueTime == Timeout.InfiniteTimeSpan;
            dueAt = stopped ? null : clock.GetTimestamp() + dueTime.Ticks;
            this.period = period == Timeout.InfiniteTimeSpan ? 0 : period.Ticks;
            return !IsDisposed;
        }
    }

    public bool IsDueAt(long now)
    {
        lock (gate)
        {
            return dueAt <= now;
        }
    }

    public void Fire(long now)
    {
        lock (gate)
        {
            if (!(dueAt <= now))
            {
                return;
            }

            dueAt = period > 0 ? now + period - ((now - dueAt.Value) % period) : null;
        }

        callback(state);
    }

    public void Dispose()
    {
        lock (gate)
        {
            (IsDisposed, dueAt) = (true, null);
        }
    }

    public ValueTask DisposeAsync()
    {
        Dispose();
        return ValueTask.CompletedTask;
    }
}
