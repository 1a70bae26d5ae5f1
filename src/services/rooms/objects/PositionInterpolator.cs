using PimHoblins.Engine;

namespace PimHoblins.Services;

/// <summary>Streams an object's position from its owner and moves the copies smoothly, a moment behind.</summary>
public sealed class PositionInterpolator : RoomComponent, IStateStream
{
    /// <summary>A copy trails the newest state by one sending interval and a frame, so it has somewhere to go.</summary>
    private const double TrailMs = 67;

    /// <summary>How quickly the estimate of a state's travel time follows each new one.</summary>
    private const double TravelSmoothing = 0.1;

    /// <summary>Further behind than this, catching up would look like fast-forward, so the copy skips ahead.</summary>
    private const double MaxArrearsMs = 400;

    private readonly SnapshotBuffer buffer = new();
    private int teleports;
    private double travelMs;
    private double playhead;
    private double lastFrameAt;

    /// <summary>The entity that is mirrored, when it is not this one: a child, in its local space.</summary>
    public Entity? Target { get; set; }

    public bool MirrorsRotation { get; set; }

    /// <summary>When set, it is handed each new position and the entity is left where it is.</summary>
    public Action<Vector2>? PositionHandler { get; set; }

    /// <summary>The share of its lateness that a copy makes up each frame after states were held up.</summary>
    public float CorrectionSpeed { get; set; } = 0.1f;

    /// <summary>
    /// Sends the state at the end of this frame, so that a landing or a push is not cut short between two states.
    /// </summary>
    public void SendNow() => View.SendStateNow();

    /// <summary>Makes the copies jump to the new position rather than slide there.</summary>
    public void Teleport()
    {
        teleports++;
        SendNow();
    }

    [RemoteCall(From = Caller.Owner)]
    public void ClearBuffer() => buffer.Clear();

    public void ClearBufferEverywhere()
    {
        Teleport();
        View.Call(nameof(ClearBuffer), Receivers.All);
    }

    public override void OnMasterClientSwitched(RoomMember newMaster)
    {
        // A new owner of a room object has its own idea of where the object is.
        if (View.Owner == newMaster && View.BelongsToRoom)
        {
            buffer.Clear();
        }
    }

    public void OnNetworkSerializeView(StateWriter writer)
    {
        writer.Write(Enabled);
        writer.Write(Target?.LocalPosition ?? Entity.Position);
        writer.Write(Target?.LocalRotation ?? Entity.Rotation);
        writer.Write(teleports);
    }

    public void OnNetworkSerializeView(StateReader reader)
    {
        if (!reader.ReadBool() || !IsRunning)
        {
            return;
        }

        var now = Room.ServerMilliseconds;
        var travelled = unchecked(Room.ServerStamp - reader.SentAt);
        var snapshot = new SnapshotBuffer.Snapshot(now - travelled, reader.ReadVector2(), reader.ReadFloat(), reader.ReadInt());
        if (buffer.IsEmpty)
        {
            (travelMs, playhead, lastFrameAt) = (travelled, snapshot.Time - TrailMs, now);
        }

        travelMs += (travelled - travelMs) * TravelSmoothing;
        buffer.Add(snapshot);
    }

    protected override void OnFrame()
    {
        if (View.IsOwnedHere || buffer.IsEmpty)
        {
            return;
        }

        var now = Room.ServerMilliseconds;
        var ideal = now - travelMs - TrailMs;
        playhead += now - lastFrameAt;
        playhead += (ideal - playhead) * CorrectionSpeed;

        // Never past the newest state: a guess would carry a bouncing character through the floor.
        playhead = Math.Min(Math.Max(playhead, ideal - MaxArrearsMs), buffer.NewestTime);
        lastFrameAt = now;
        Show(buffer.At(playhead));
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        buffer.Clear();
    }

    private void Show(SnapshotBuffer.Snapshot pose)
    {
        if (PositionHandler is not null)
        {
            PositionHandler(pose.Position);
        }
        else if (Target is not null)
        {
            Target.LocalPosition = pose.Position;
        }
        else
        {
            Entity.Position = pose.Position;
        }

        if (MirrorsRotation && Target is not null)
        {
            Target.LocalRotation = pose.Rotation;
        }
        else if (MirrorsRotation)
        {
            Entity.Rotation = pose.Rotation;
        }
    }
}
