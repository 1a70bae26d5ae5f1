namespace PimHoblins.Player;

/// <summary>Where a character's shadow has been laid, as its costume is told.</summary>
/// <param name="gameObject">The platform or wall it lies on.</param>
/// <param name="wallDirection">-1 for a wall on the left, 1 on the right, 0 for the ground.</param>
/// <param name="direction">The way the character faces.</param>
public readonly record struct ShadowData(
    Entity gameObject, ShadowState shadowState, Vector2 shadowPosition, int wallDirection, int direction);
