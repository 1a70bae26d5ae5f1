namespace PimHoblins.Engine;

/// <summary>Slides its content along one axis under a dragging pointer or the wheel, coasts, and comes to rest.</summary>
public abstract class Scroller : Component
{
    /// <summary>A flick carries the content as far as it would go in this time at the speed of release.</summary>
    private const float CoastSeconds = 0.22f;
    private const float SettlePerSecond = 11;
    private const float RestDistance = 0.1f;
    private const float PullPastTheEnd = 0.35f;
    private const float SpeedSmoothing = 0.4f;

    private float pulledTo;
    private float lastOffset;
    private float speed;
    private float wheelLeftOver;
    private bool isDragged;
    private bool hasMoved;

    /// <summary>Raised on every frame in which the content has moved or was rebuilt.</summary>
    public event Action? Scrolled;

    /// <summary>The parent of the cells.</summary>
    public Entity Content => field ??= Entity.AddChild("Content");

    /// <summary>How far the content is scrolled from its start.</summary>
    public float Offset { get; private set; }

    /// <summary>Which way the content moves as the offset grows.</summary>
    internal abstract Vector2 Direction { get; }

    protected abstract float MaxOffset { get; }

    /// <summary>How far one notch of the wheel scrolls.</summary>
    protected abstract float WheelStep { get; }

    /// <summary>The offset it is heading for; null at rest.</summary>
    private float? Destination { get; set; }

    internal void BeginDrag() => (isDragged, pulledTo, lastOffset, speed, Destination) = (true, Offset, Offset, 0, null);

    internal void Drag(Vector2 localMovement)
    {
        pulledTo += Vector2.Dot(localMovement, Direction);
        var within = Clamp(pulledTo);
        MoveTo(within + (pulledTo - within) * PullPastTheEnd);
    }

    internal void EndDrag()
    {
        isDragged = false;
        GlideTo(RestingPlace(Clamp(Offset + speed * CoastSeconds)));
    }

    internal void TurnWheel(float notches)
    {
        if (!isDragged)
        {
            // A touchpad turns by fractions of a notch, which must add up even when each is snapped away.
            var wanted = Clamp((Destination ?? Offset) + wheelLeftOver - notches * WheelStep);
            var rest = RestingPlace(wanted);
            wheelLeftOver = wanted - rest;
            GlideTo(rest);
        }
    }

    protected internal override void OnFrame()
    {
        if (isDragged)
        {
            speed = float.Lerp(speed, (Offset - lastOffset) / Clock.RealDeltaTime, SpeedSmoothing);
            lastOffset = Offset;
        }

        var arrives = Destination is { } near && Math.Abs(near - Offset) < RestDistance;
        if (Destination is { } goal)
        {
            MoveTo(arrives ? goal : float.Lerp(goal, Offset, MathF.Exp(-SettlePerSecond * Clock.RealDeltaTime)));
            Destination = arrives ? null : goal;
        }

        if (hasMoved)
        {
            hasMoved = false;
            OnScrolled();
            Scrolled?.Invoke();
        }

        if (arrives)
        {
            OnSettled();
        }
    }

    /// <summary>Where the content stops when it is sent to an offset.</summary>
    protected abstract float RestingPlace(float offset);

    protected abstract void OnScrolled();

    protected virtual void OnSettled()
    {
    }

    protected void GlideTo(float offset) => Destination = Clamp(offset);

    protected void JumpToOffset(float offset)
    {
        pulledTo = lastOffset = Clamp(offset);
        MoveTo(pulledTo);
        Destination = isDragged ? null : Offset;
    }

    /// <summary>Has the content placed and reported afresh, after its cells changed.</summary>
    protected void Refresh() => MoveTo(Clamp(Offset));

    private float Clamp(float offset) => Math.Clamp(offset, 0, Math.Max(0, MaxOffset));

    private void MoveTo(float offset)
    {
        Offset = offset;
        Content.LocalPosition = Direction * offset;
        hasMoved = true;
    }
}
