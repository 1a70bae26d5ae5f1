namespace PimHoblins.Engine;

public enum InputKind
{
    PointerDown,
    PointerMove,
    PointerUp,
    Wheel,
    KeyDown,

    /// <summary>A held key typing again; it means something to text fields only.</summary>
    KeyRepeat,
    KeyUp,
    Text,
}
