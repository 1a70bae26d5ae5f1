namespace PimHoblins.Match;

/// <summary>Wobbles a screen element from side to side.</summary>
public sealed class ShakeUI : Component
{
    private const float TurnRate = 10;
    private const float ArrivedWithinDegrees = 1;

    /// <summary>The swing in degrees; its sign is the side being swung to.</summary>
    public int rotation = 40;

    protected override void OnFrame()
    {
        if (Math.Abs(Geometry.ShortestTurn(Entity.Rotation, rotation)) >= ArrivedWithinDegrees)
        {
            Entity.Rotation = Geometry.TurnTowards(Entity.Rotation, rotation, TurnRate * Clock.DeltaTime);
        }
        else
        {
            rotation = -rotation;
        }
    }
}
