namespace PimHoblins.Account;

/// <summary>Keeps a piece of interface where it was when it was enabled, whatever else tries to move it.</summary>
public sealed class RectTransformLockPosition : Component
{
    private Vector2 startPosition;

    protected override void OnEnable() => startPosition = Entity.LocalPosition;

    protected override void OnLateFrame() => Entity.LocalPosition = startPosition;
}
