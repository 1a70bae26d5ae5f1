/*
 * Turns the egg along its path by comparing its position with that of the frame before, while
 * ConquerBirdControl moves it and picks its trail.
 */
using PimHoblins.Player;

namespace PimHoblins.Match;

/// <summary>An egg in flight: it points the way it goes, and trails its owner's colour.</summary>
public sealed class ConquerBirdEgg : Component
{
    public required Template airEffect;
    public required Template lowAirEffect;

    private Vector2 lastPosition;

    public void SetEffectColor(Color newEffectColor, bool shouldUseHighEffect) =>
        PlayerEffects.Tint(Entity.AddChild(shouldUseHighEffect ? airEffect : lowAirEffect).Get<Particles>(), newEffectColor);

    protected override void Start() => lastPosition = Entity.Position;

    protected override void OnFrame()
    {
        // An egg that has not moved has no direction, so it keeps its last angle.
        if (Entity.Position != lastPosition)
        {
            Entity.Rotation = (Entity.Position - lastPosition).Angle();
            lastPosition = Entity.Position;
        }
    }
}
