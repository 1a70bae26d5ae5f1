namespace PimHoblins.Theme;

/// <summary>Spins its entity steadily.</summary>
public sealed class BonusAutoRotate : Component
{
    /// <summary>Degrees a game second.</summary>
    public float speed = 1;

    protected override void OnFrame() => Entity.LocalRotation = (Entity.LocalRotation + speed * Clock.DeltaTime) % 360;
}
