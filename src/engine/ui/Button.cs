namespace PimHoblins.Engine;

/// <summary>Raises an event when a pointer is pressed and released on it.</summary>
public class Button : PointerTarget
{
    public event Action? Clicked;

    public void ClearListeners() => Clicked = null;

    protected override void OnPointer(PointerEvent pointerEvent)
    {
        if (pointerEvent == PointerEvent.Click)
        {
            Clicked?.Invoke();
        }
    }
}
