/*
 * Gives a collider an upright box, handing on half its size as the reach.
 */
namespace PimHoblins.Engine;

public sealed class BoxCollider : Collider
{
    public Vector2 Size { get; set; } = Vector2.One;

    internal override Vector2 Reach => Size / 2;
}
