namespace PimHoblins.Services;

/// <summary>The last poses received for a copy, and the pose between them at any moment.</summary>
internal sealed class SnapshotBuffer
{
    private const int Capacity = 32;

    /// <summary>Nothing travels this far between two states: it wrapped round the level or was put back.</summary>
    private const float SnapDistance = 3;

    private readonly List<Snapshot> snapshots = new(Capacity);

    public bool IsEmpty => snapshots.Count == 0;

    public double NewestTime => snapshots[^1].Time;

    public void Clear() => snapshots.Clear();

    public void Add(Snapshot snapshot)
    {
        while (!IsEmpty && NewestTime >= snapshot.Time)
        {
            snapshots.RemoveAt(snapshots.Count - 1);
        }

        if (snapshots.Count == Capacity)
        {
            snapshots.RemoveAt(0);
        }

        snapshots.Add(snapshot);
    }

    public Snapshot At(double time)
    {
        var next = 0;
        while (next < snapshots.Count && snapshots[next].Time <= time)
        {
            next++;
        }

        if (next == 0 || next == snapshots.Count)
        {
            return snapshots[Math.Max(0, next - 1)];
        }

        var (from, to) = (snapshots[next - 1], snapshots[next]);
        if (from.Teleports != to.Teleports || Vector2.Distance(from.Position, to.Position) > SnapDistance)
        {
            return from;
        }

        var share = (float)((time - from.Time) / (to.Time - from.Time));
        var shortestTurn = MathF.IEEERemainder(to.Rotation - from.Rotation, 360);
        return new Snapshot(
            time, Vector2.Lerp(from.Position, to.Position, share), from.Rotation + shortestTurn * share, to.Teleports);
    }

    /// <summary>A pose at a server time in milliseconds, with the number of teleports its owner had made by then.</summary>
    public readonly record struct Snapshot(double Time, Vector2 Position, float Rotation, int Teleports);
}
