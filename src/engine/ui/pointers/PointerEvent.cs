namespace PimHoblins.Engine;

/// <summary>What a pressed pointer does to a target. A tap is all five, in this order.</summary>
public enum PointerEvent
{
    Enter,
    Down,
    Up,
    Click,
    Exit,
}
