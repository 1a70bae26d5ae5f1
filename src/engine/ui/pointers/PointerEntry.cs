namespace PimHoblins.Engine;

/// <summary>One line of a <see cref="PointerTrigger"/>: what to do on an event.</summary>
public sealed record PointerEntry(PointerEvent Event, Action Action);
