/*
 * Follows one press and sends its events to the running, interactable targets of the entity it is
 * on. Fingers and the mouse start with BeginAt and continue through MoveTo and LookAgain; keys use
 * only Begin and End. MoveOnto alone changes the entity and pairs each Enter with an Exit, which
 * PointerTarget's count of pointers relies on. A press that drags a scroller is on no entity, so
 * it clicks no target.
 */
namespace PimHoblins.Engine;

/// <summary>One finger, mouse button or key from going down to coming up, and the targets it is on.</summary>
internal sealed class Press(GameHost host)
{
    /// <summary>How far, in canvas units, a press moves along a scroller before it is a drag and no longer a tap.</summary>
    private const float DragThreshold = 6;

    private readonly List<PointerTarget> targets = [];
    private Entity? pressedOn;
    private (Scroller Scroller, Canvas Canvas)? grip;
    private Vector2 grippedAt;
    private Vector2 pixel;
    private bool isDragging;

    public bool IsDown { get; private set; }

    public Entity? Over { get; private set; }

    public void Begin(Entity? receiver)
    {
        // Ends a press that is still down, without a click. This also clears the grip, so BeginAt
        // sets its own only after Begin.
        End(click: false);
        (IsDown, pressedOn) = (true, receiver);
        MoveOnto(receiver);
        Send(PointerEvent.Down);
    }

    public void BeginAt(Vector2 position, Hit? hit)
    {
        Begin(hit?.Receiver);
        pixel = grippedAt = position;
        grip = hit is { Scroller: { } scroller, Canvas: var canvas } ? (scroller, canvas) : null;
    }

    public void MoveTo(Vector2 position)
    {
        pixel = position;
        if (grip is var (scroller, canvas))
        {
            // Until the drag starts grippedAt stays put, so small moves add up: 4 units and 4 more
            // make 8, which passes 6, and Drag receives all 8.
            var movement = scroller.Entity.ToLocal(canvas.PixelToWorld(pixel))
                - scroller.Entity.ToLocal(canvas.PixelToWorld(grippedAt));
            if (!isDragging && Math.Abs(Vector2.Dot(movement, scroller.Direction)) > DragThreshold)
            {
                isDragging = true;
                scroller.BeginDrag();
            }

            if (isDragging)
            {
                scroller.Drag(movement);
                grippedAt = pixel;
            }
        }

        LookAgain();
    }

    /// <summary>Notices what has come or gone under a pointer that stands still.</summary>
    public void LookAgain() => MoveOnto(isDragging ? null : Hit.At(host, pixel)?.Receiver);

    public void End(bool click)
    {
        Send(PointerEvent.Up);
        // Sliding from A to B and lifting there sends B an Up but no Click; returning to A first
        // still clicks.
        if (click && Over == pressedOn)
        {
            Send(PointerEvent.Click);
        }

        MoveOnto(null);
        if (isDragging && grip is { Scroller.Exists: true } held)
        {
            held.Scroller.EndDrag();
        }

        (IsDown, isDragging, grip, pressedOn) = (false, false, null, null);
    }

    private void MoveOnto(Entity? receiver)
    {
        if (receiver == Over)
        {
            return;
        }

        // Exit goes to the old targets, so it must precede Clear. A target switched off since
        // Enter is still listed and gets its Exit.
        Send(PointerEvent.Exit);
        targets.Clear();
        Over = receiver;
        for (var i = 0; i < receiver?.Components.Count; i++)
        {
            if (receiver.Components[i] is PointerTarget { IsRunning: true, Interactable: true } target)
            {
                targets.Add(target);
            }
        }

        Send(PointerEvent.Enter);
    }

    private void Send(PointerEvent pointerEvent)
    {
        foreach (var target in targets)
        {
            host.Guard((target, pointerEvent), static message => message.target.Receive(message.pointerEvent));
        }
    }
}
