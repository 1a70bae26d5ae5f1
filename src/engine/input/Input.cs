namespace PimHoblins.Engine;

/// <summary>The player's input as a queue, so that a tap shorter than a frame still counts.</summary>
public sealed class Input
{
    private readonly HashSet<Key> held = [];
    private List<InputEvent> waiting = [];
    private List<InputEvent> events = [];

    /// <summary>What happened since the last frame, in order.</summary>
    public ReadOnlySpan<InputEvent> Events => System.Runtime.InteropServices.CollectionsMarshal.AsSpan(events);

    /// <summary>Adds an event to the next frame.</summary>
    public void Queue(InputEvent inputEvent) => waiting.Add(inputEvent);

    /// <summary>Lets go of every key, for when the window will not hear of their release.</summary>
    public void ReleaseKeys()
    {
        var goingDown = waiting.Where(queued => queued.Kind == InputKind.KeyDown).Select(queued => queued.Key);
        foreach (var key in held.Union(goingDown).ToList())
        {
            Queue(new InputEvent(InputKind.KeyUp, Key: key));
        }
    }

    public bool IsHeld(Key key) => held.Contains(key);

    /// <summary>The key went down in this frame.</summary>
    public bool WasPressed(Key key) => events.Contains(new InputEvent(InputKind.KeyDown, Key: key));

    /// <summary>Hides this frame's press of the key from whoever asks later.</summary>
    public void Consume(Key key)
    {
        // Blanked rather than removed, since the events may be being handed out one by one.
        if (events.IndexOf(new InputEvent(InputKind.KeyDown, Key: key)) is >= 0 and var index)
        {
            events[index] = new InputEvent(InputKind.KeyUp);
        }
    }

    internal void BeginFrame()
    {
        (events, waiting) = (waiting, events);
        waiting.Clear();
        foreach (var inputEvent in events)
        {
            if (inputEvent.Kind == InputKind.KeyDown)
            {
                held.Add(inputEvent.Key);
            }
            else if (inputEvent.Kind == InputKind.KeyUp)
            {
                held.Remove(inputEvent.Key);
            }
        }
    }
}
