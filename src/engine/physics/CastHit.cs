namespace PimHoblins.Engine;

/// <summary>Where a line first meets a collider.</summary>
public readonly record struct CastHit(Collider Collider, Vector2 Point)
{
    public Entity Entity => Collider.Entity;
}
