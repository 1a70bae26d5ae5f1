namespace PimHoblins.Theme;

/// <summary>Turns its entity steadily, also while the game is paused.</summary>
public sealed class Spinner : Component
{
    private const float DegreesPerSecond = -300;

    protected override void OnFrame() =>
        Entity.LocalRotation = (Entity.LocalRotation + DegreesPerSecond * Clock.RealDeltaTime) % 360;
}
