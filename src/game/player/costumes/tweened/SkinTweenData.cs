namespace PimHoblins.Player;

/// <summary>A move of a costume's parts, in local positions and degrees.</summary>
/// <param name="startPosition">Null to start from where the parts are.</param>
public readonly record struct SkinTweenData(
    Vector2? startPosition,
    Vector2 endPosition,
    EaseStyle ease,
    float startRotation = 0,
    float endRotation = 0,
    float duration = 1)
{
    /// <summary>This move, written for a character facing right, as one facing <paramref name="direction"/> makes it.</summary>
    public SkinTweenData Facing(int direction) => this with
    {
        startPosition = startPosition * new Vector2(direction, 1),
        endPosition = endPosition * new Vector2(direction, 1),
        startRotation = startRotation * direction,
        endRotation = endRotation * direction,
    };
}
