/*
 * Gives a collider a circle, handing on its radius as the reach on both axes.
 */
namespace PimHoblins.Engine;

public sealed class CircleCollider : Collider
{
    public float Radius { get; set; } = 0.5f;

    internal override Vector2 Reach => new(Radius);
}
