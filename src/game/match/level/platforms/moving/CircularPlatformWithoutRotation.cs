namespace PimHoblins.Match;

/// <summary>Keeps a platform level while a wheel carries it round.</summary>
public sealed class CircularPlatformWithoutRotation : Component
{
    // A wheel turns between two steps of one frame, and characters tell walls from floors by their exact angle.
    protected override void OnPhysicsStep() => Entity.Rotation = 0;

    protected override void OnLateFrame() => Entity.Rotation = 0;
}
