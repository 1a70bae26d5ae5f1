namespace PimHoblins.Match;

/// <summary>A trigger beyond one edge of the level, which brings whatever leaves there back in at the opposite edge.</summary>
public sealed class Teleporter : Component
{
    public Entity spawner = null!;
    public TeleportDirection teleportDirection;

    protected override void OnTriggerEnter(Collider other)
    {
        var traveller = other.Entity;
        if (traveller.Find<Teleportable>() is not { } marker)
        {
            return;
        }

        var moved = traveller.Layer == Layers.Teleportable ? traveller.Parent! : traveller;
        moved.Position = teleportDirection == TeleportDirection.Vertical
            ? traveller.Position with { Y = spawner.Position.Y }
            : traveller.Position with { X = spawner.Position.X };
        marker.TeleportedNow();
    }
}
