/*
 * Kills another team's character when this sensor enters its head. Online, the local character
 * first passes the stomp through Announce, which may refuse it by ping; otherwise the others are
 * told and the kill is carried out here as well.
 */
using PimHoblins.Online;

namespace PimHoblins.Player;

/// <summary>The sensor on a character's feet: it stomps the heads of other teams.</summary>
public sealed class PlayerCollisionKill : Component
{
    public const int HighestTrustedPing = 100;
    public const int LowestRefusedPing = 150;

    /// <summary>
    /// Upward speed given to the stomper when its stomp is refused.
    /// </summary>
    private const float RefusedHopSpeed = 2;

    private PlayerControl control = null!;

    public static bool IsHead(Collider collider) => collider.Entity is { Layer: Layers.KillDeath, Name: "Head" };

    /// <summary>The slower the connection, the older the head that was hit, and the less likely the stomp is to count.</summary>
    public static bool CountsAtPing(int ping, RandomSource random) =>
        ping <= HighestTrustedPing || (ping < LowestRefusedPing && random.Range(0, (ping - 90) / 10 + 1) == 0);

    /// <summary>
    /// The sensor sits on a child entity, so the character is its parent, as with the head below.
    /// </summary>
    protected override void OnCreate() => control = Entity.Parent!.Get<PlayerControl>();

    protected override void OnTriggerEnter(Collider other)
    {
        if (!IsHead(other))
        {
            return;
        }

        var victim = other.Entity.Parent!.Get<PlayerControl>();
        if (victim.isInvencible || victim.team == control.team)
        {
            return;
        }

        // Offline characters and remote copies skip the announcement and go straight to the kill.
        if (control.IsOnlineAndLocal && !Announce(victim))
        {
            control.rigidbody2DComponent.VelocityY = RefusedHopSpeed;
            return;
        }

        victim.StartDied(Entity);
        control.StartedKilling(victim.Entity, canTakeLooserLife: true);
    }

    private bool Announce(PlayerControl victim)
    {
        var room = RoomClient.Current;
        if (!CountsAtPing(room.Ping, Random))
        {
            return false;
        }

        // Goes to the others alone, since OnTriggerEnter applies the kill on this side once true
        // is returned.
        room.SendEvent(
            NetworkEvent.PlayerKilled,
            Receivers.Others,
            control.OnlinePlayer!.Number,
            victim.OnlinePlayer!.Number,
            room.ServerStamp);
        Log.Debug("KILLED RAISE EVENT");
        return true;
    }
}
