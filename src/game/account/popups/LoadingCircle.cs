namespace PimHoblins.Account;

/// <summary>Turns the busy indicator, on game time.</summary>
public sealed class LoadingCircle : Component
{
    /// <summary>In degrees a second, anticlockwise.</summary>
    public float rotateSpeed = 200;

    protected override void OnFrame() => Entity.LocalRotation = (Entity.LocalRotation + rotateSpeed * Clock.DeltaTime) % 360;
}
