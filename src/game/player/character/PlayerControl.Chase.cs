namespace PimHoblins.Player;

// A stomp is decided on the stomper's client. On the victim's, the stomper's copy flies over to make it look true.
public sealed partial class PlayerControl
{
    private const int NoDirection = 2;
    private const float ChaseSpeed = 0.043f;
    private const float ReturnSpeed = 0.05f;
    private const float ArrivalDistance = 0.2f;
    private const float ReplaySeconds = 0.45f;

    /// <summary>A running or falling character is as fast as the copy, which after so many real seconds skips the rest.</summary>
    private const float LongestFollowSeconds = 1;

    public ChaseType chaseType;

    /// <summary>A stomper's copy is on its way to this local character.</summary>
    public bool hasBeenChased;

    /// <summary>The local character, from the news that this copy has stomped it until that stomp is counted here.</summary>
    private PlayerControl? chasedPlayer;

    private Routine? holding;
    private double followDeadline;

    /// <summary>The steering reported during the chase, to be taken up after it.</summary>
    private int directionDuringChase = NoDirection;

    private Vector2 onlineCurrentPosition;
    private Vector2 lastPosition;

    /// <summary>
    /// Shows and counts a stomp of this copy's owner. Every client counts every stomp, or their lives would differ.
    /// </summary>
    public void PlayerKilledOnline(PlayerControl victim)
    {
        Log.Debug("KILLED " + characterID);
        Log.Debug("DIED " + victim.characterID);
        if (victim.IsOnlineAndLocal)
        {
            Chase(victim);
            return;
        }

        if (IsInPlay)
        {
            HoldOver(victim);
        }

        if (victim.IsInPlay)
        {
            victim.StartDied(feet);
        }

        StartedKilling(victim.Entity, canTakeLooserLife: false);
    }

    /// <summary>Delivers the stomp that this copy owes the local character, if any, from wherever the copy is.</summary>
    public void LandChase()
    {
        if (chasedPlayer is not { } victim)
        {
            return;
        }

        chasedPlayer = null;
        if (IsInPlay)
        {
            HoldOver(victim);
        }

        if (victim.IsInPlay)
        {
            victim.StartDied(IsInPlay ? feet : victim.head);
        }
        else if (victim.hasAnnouncedReturn)
        {
            // This client may have fallen so far behind that the others had it back already, and now wait for it again.
            victim.AnnounceReturn();
        }

        StartedKilling(victim.Entity, canTakeLooserLife: true);
        victim.hasBeenChased = false;
    }

    private void InterpolationUpdateDelegate(Vector2 newPosition)
    {
        onlineCurrentPosition = newPosition;
        if (chaseType == ChaseType.None)
        {
            Entity.Position = newPosition;
        }
    }

    private void Chase(PlayerControl victim)
    {
        LandChase();
        chasedPlayer = victim;
        victim.feet.Active = false;
        victim.hasBeenChased = true;
        if (IsInPlay)
        {
            SetOff(ChaseType.Chasing);
        }
        else
        {
            LandChase();
        }
    }

    /// <summary>A copy that is stomped itself stays where it is; what it still owes is delivered at once.</summary>
    private void AbandonReplay()
    {
        LandChase();
        holding?.Stop();
        chaseType = ChaseType.None;
    }

    private void StepRemoteCopy()
    {
        // Nothing slows a weightless copy, so every bounce and rebound would carry it farther from where the network puts it.
        if (positionInterpolator is { Enabled: true })
        {
            Body.Velocity = chaseType == ChaseType.None ? Body.Velocity with { Y = 0 } : Vector2.Zero;
        }

        if (chaseType == ChaseType.Returning && Follow(onlineCurrentPosition, ReturnSpeed))
        {
            EndReturn();
        }
        else if (chasedPlayer is { IsInPlay: false }
            || (chaseType == ChaseType.Chasing && Follow(chasedPlayer!.Entity.Position + Vector2.UnitY, ChaseSpeed)))
        {
            LandChase();
        }
    }

    private void SetOff(ChaseType errand)
    {
        holding?.Stop();
        SetSolid(false);
        (chaseType, followDeadline) = (errand, Clock.RealTime + LongestFollowSeconds);
    }

    private void HoldOver(PlayerControl victim)
    {
        SetOff(ChaseType.Killing);
        Entity.Position = victim.Entity.Position + Vector2.UnitY;
        holding = After(
            Wait.RealSeconds(ReplaySeconds), () => SetOff(chasedPlayer is null ? ChaseType.Returning : ChaseType.Chasing));
    }

    private void EndReturn()
    {
        chaseType = ChaseType.None;
        SetSolid(true);
        if (directionDuringChase == NoDirection)
        {
            return;
        }

        if (directionDuringChase == 0)
        {
            ButtonReleased();
        }
        else
        {
            Turn(directionDuringChase);
        }

        directionDuringChase = NoDirection;
        Log.Debug("DESVIROU");
    }

    private void SetSolid(bool solid) => head.Active = collider2D.Enabled = circleCollider2D.Enabled = solid;

    /// <summary>One step towards the target, through the level's edge when that is shorter. True on arrival.</summary>
    private bool Follow(Vector2 target, float speed)
    {
        var position = Entity.Position;
        var aim = target;
        if (Math.Abs(aim.X - position.X) > Utilities.LevelSizeX / 2)
        {
            aim.X += Geometry.Sign(position.X) * Utilities.LevelSizeX;
        }

        if (Math.Abs(aim.Y - position.Y) > 2.4f && position.Y < 0)
        {
            aim.Y -= Utilities.LevelSizeY;
        }

        var angle = Geometry.AngleBetween(position, aim);
        position = position.MovedTowards(aim, speed * Math.Min(angle, 180 - angle) / 90 + speed);
        position = new Vector2(Wrapped(position.X, Utilities.LevelSizeX), Wrapped(position.Y, Utilities.LevelSizeY));
        Entity.Position = position;
        if (Math.Sign(position.X - lastPosition.X) == -direction)
        {
            Turn(-direction);
            directionDuringChase = direction;
        }

        lastPosition = position;
        return Vector2.Distance(position, target) <= ArrivalDistance || Clock.RealTime >= followDeadline;

        static float Wrapped(float value, float size) => Math.Abs(value) > size / 2 ? value - Math.Sign(value) * size : value;
    }
}
