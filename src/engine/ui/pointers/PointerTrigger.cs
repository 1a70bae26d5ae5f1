namespace PimHoblins.Engine;

/// <summary>Runs a list of actions on pointer events, in the list's order.</summary>
public sealed class PointerTrigger : PointerTarget
{
    public List<PointerEntry> Entries { get; } = [];

    internal override bool TakesHeldKeys => true;

    /// <summary>Runs the actions of an event as if a pointer had caused it.</summary>
    public void Fire(PointerEvent pointerEvent) => OnPointer(pointerEvent);

    protected override void OnPointer(PointerEvent pointerEvent)
    {
        for (var i = 0; i < Entries.Count; i++)
        {
            if (Entries[i].Event == pointerEvent)
            {
                Entries[i].Action();
            }
        }
    }
}
