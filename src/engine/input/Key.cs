namespace PimHoblins.Engine;

/// <summary>The keys the game uses. Letters name positions on a US keyboard, whatever the layout.</summary>
public enum Key
{
    None,
    A, D, J, L, V, B, W, S,
    Left, Right, Up, Down,
    Space, Enter, Escape, Backspace, Delete, Home, End,
}
