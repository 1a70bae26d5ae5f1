namespace PimHoblins.Match;

/// <summary>Keeps an entity's rotation in the world as it was made, however its parent turns.</summary>
public sealed class FixedRotation : Component
{
    private float rotation;

    protected override void OnCreate() => rotation = Entity.Rotation;

    protected override void OnLateFrame() => Entity.Rotation = rotation;
}
