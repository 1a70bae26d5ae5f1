using PimHoblins.Player;

namespace PimHoblins.Match;

/// <summary>A trigger beyond one edge of the level, which brings whatever leaves there back in at the opposite edge.</summary>
public sealed class Teleporter : Component
{
    /// <summary>How far the ground may touch a body that comes in at the bottom, as it touches one standing on it.</summary>
    private const float Clearance = 0.02f;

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
        var arrival = teleportDirection == TeleportDirection.Vertical
            ? traveller.Position with { Y = spawner.Position.Y }
            : traveller.Position with { X = spawner.Position.X };
        if (WouldComeInsideGround(moved, arrival - moved.Position))
        {
            Bump(moved);
            return;
        }

        moved.Position = arrival;
        marker.TeleportedNow();
    }

    private static void Bump(Entity moved)
    {
        moved.Find<PlayerControl>()?.HitHead();
        if (moved.Find<Body>() is { } body)
        {
            body.VelocityY = Math.Min(body.VelocityY, 0);
        }
    }

    /// <summary>
    /// A boss that rises out at the top is taller than the room under the ground at the bottom; there it would come in inside
    /// the ground and be pushed out of the level, so it bumps its head on the edge instead, as on any ceiling.
    /// </summary>
    private bool WouldComeInsideGround(Entity moved, Vector2 shift) =>
        teleportDirection == TeleportDirection.Vertical && shift.Y < 0 && Host.Physics.SolidBounds(moved) is { } body
        && Host.Physics.AnyWithin(new Rect(body.Min + shift, body.Size).Inset(Clearance), Layers.Ground);
}
