namespace PimHoblins.Match;

/// <summary>Stands for a wheel on its turning parts, so that a character who touches one halts the whole wheel.</summary>
public sealed class MovingPlatformerHelper : MovingPlatformer
{
    public required Entity parentMovingPlatformer;

    private MovingPlatformer Wheel => parentMovingPlatformer.Get<MovingPlatformer>();

    public override void StartMoving() => Wheel.StartMoving();

    public override void SetupMoving() => Wheel.SetupMoving();

    public override void PlayMoving() => Wheel.PlayMoving();

    public override void StopMoving() => Wheel.StopMoving();

    public override void StopBy(float seconds) => Wheel.StopBy(seconds);

    public override MovingPlatformer ParentPlatformer() => Wheel.ParentPlatformer();

    // The wheel starts itself.
    protected override void Start() { }
}
