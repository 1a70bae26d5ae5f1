namespace PimHoblins.Engine;

/// <summary>Something that answers pointers pressed on its rectangle, and keys that stand in for them.</summary>
public abstract class PointerTarget : Component
{
    private int pointersOn;

    public bool Interactable { get; set; } = true;

    /// <summary>Keys that press it, while nothing covers its centre.</summary>
    public IReadOnlyList<Key> Keys { get; set; } = [];

    /// <summary>Whether the mouse rests on it.</summary>
    public bool IsHovered { get; internal set; }

    /// <summary>Whether a pressed pointer is on it.</summary>
    public bool IsHeld => pointersOn > 0;

    /// <summary>Whether a key that was already down when the target came within reach presses it.</summary>
    internal virtual bool TakesHeldKeys => false;

    protected abstract void OnPointer(PointerEvent pointerEvent);

    internal bool HasKey(Key key)
    {
        for (var i = 0; i < Keys.Count; i++)
        {
            if (Keys[i] == key)
            {
                return true;
            }
        }

        return false;
    }

    internal void Receive(PointerEvent pointerEvent)
    {
        // With two pointers on one button, lifting one of them must not let go of it.
        var othersRemain = pointersOn > 1;
        pointersOn += pointerEvent switch { PointerEvent.Enter => 1, PointerEvent.Exit => -1, _ => 0 };
        var letsGo = pointerEvent is PointerEvent.Up or PointerEvent.Exit;
        if (!(letsGo && othersRemain) && Exists)
        {
            OnPointer(pointerEvent);
        }
    }
}
