namespace PimHoblins.Playtest;

/// <summary>Time that passes only when told to, from the same date in every run. Its timers fire as it passes.</summary>
public sealed class VirtualClock : TimeProvider
{
    private static readonly DateTimeOffset Start = new(2026, 3, 10, 12, 0, 0, TimeSpan.Zero);

    private readonly Lock timersGate = new();
    private readonly List<VirtualTimer> timers = [];
    private long ticks;

    public override long TimestampFrequency => TimeSpan.TicksPerSecond;

    public override TimeZoneInfo LocalTimeZone => TimeZoneInfo.Utc;

    public override long GetTimestamp() => Interlocked.Read(ref ticks);

    public override DateTimeOffset GetUtcNow() => Start.AddTicks(GetTimestamp());

    public override ITimer CreateTimer(TimerCallback callback, object? state, TimeSpan dueTime, TimeSpan period)
    {
        var timer = new VirtualTimer(this, callback, state);
        timer.Change(dueTime, period);
        lock (timersGate)
        {
            timers.Add(timer);
        }

        return timer;
    }

    /// <summary>Moves time on, then runs the timers that came due on the way, on this thread.</summary>
    public void Advance(TimeSpan time)
    {
        var now = Interlocked.Add(ref ticks, time.Ticks);
        List<VirtualTimer> due;
        lock (timersGate)
        {
            timers.RemoveAll(timer => timer.IsDisposed);
            due = timers.FindAll(timer => timer.IsDueAt(now));
        }

        due.ForEach(timer => timer.Fire(now));
    }
}
