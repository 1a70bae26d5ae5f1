namespace PimHoblins.Engine;

/// <summary>Something the player did.</summary>
/// <param name="Position">Window pixels from the top left.</param>
/// <param name="Pointer"><see cref="Mouse"/>, or a finger's number above it.</param>
/// <param name="Wheel">Notches; up is positive.</param>
public readonly record struct InputEvent(
    InputKind Kind,
    Vector2 Position = default,
    int Pointer = InputEvent.Mouse,
    Key Key = Key.None,
    float Wheel = 0,
    string Text = "")
{
    public const int Mouse = 0;
}
