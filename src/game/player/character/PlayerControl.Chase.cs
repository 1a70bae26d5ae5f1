namespace PimHoblins.Player;

// A stomp is decided on the stomper's client. On the victim's, the stomper's copy flies over to make it look true.
public sealed partial class PlayerControl
{
    private const int NoDirection = 2;
    private const float ChaseSpeed = 0.043f;
    private const float ReturnSpeed = 0.05f;
    private const float ArrivalDistance = 0.2f;
    private const float ReplaySeconds = 0.45f;

    public ChaseType chaseType;

    /// <summary>A stomper's copy is on its way to this local character.</summary>
    public bool hasBeenChased;

    private PlayerControl? chasedPlayer;

    /// <summary>The steering reported during the chase, to be taken up after it.</summary>
    private int directionDuringChase = NoDirection;

    private Vector2 onlineCurrentPosition;
    private Vector2 lastPosition;

    private static PlayerControl? CharacterOf(RoomMember? member) => member?.Tag is { Exists: true } entity ? entity.Find<PlayerControl>() : null;

    private void InterpolationUpdateDelegate(Vector2 newPosition)
    {
        onlineCurrentPosition = newPosition;
        if (chaseType == ChaseType.None)
        {
            Entity.Position = newPosition;
        }
    }

    /// <summary>Every character hears of a stomp; the stomper and the victim each play their part.</summary>
    private void ReplayStomp(RoomMember sender, int stomperNumber, int victimNumber)
    {
        var own = OnlinePlayer?.ActorNumber;
        if (own != stomperNumber && own != victimNumber)
        {
            return;
        }

        if (sender.ActorNumber != stomperNumber || stomperNumber == victimNumber
            || CharacterOf(sender) is not { } stomper || CharacterOf(Room.FindMember(victimNumber)) is not { } victim)
        {
            Log.Warning($"Dropped a stomp of {stomperNumber} on {victimNumber} reported by {sender.ActorNumber}.");
        }
        else if (stomper == this)
        {
            Log.Debug("KILLED " + characterID);
            ReplayKill(victim);
        }
        else
        {
            Log.Debug("DIED " + characterID);
            if (IsOnlineAndRemote)
            {
                StartDied(stomper.feet);
            }
        }
    }

    private void ReplayKill(PlayerControl victim)
    {
        SetSolid(false);
        if (victim.IsOnlineAndLocal)
        {
            chasedPlayer = victim;
            victim.feet.Active = false;
            victim.hasBeenChased = true;
            chaseType = ChaseType.Chasing;
        }
        else
        {
            HoldOverVictim();
            Entity.Position = victim.Entity.Position + Vector2.UnitY;
            StartedKilling(victim.Entity, canTakeLooserLife: false);
        }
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
        else if (chaseType == ChaseType.Chasing && chasedPlayer is { } victim && Follow(victim.Entity.Position + Vector2.UnitY, ChaseSpeed))
        {
            HoldOverVictim();
            victim.StartDied(feet);
            StartedKilling(victim.Entity, canTakeLooserLife: true);
            victim.hasBeenChased = false;
        }
    }

    private void HoldOverVictim()
    {
        chaseType = ChaseType.Killing;
        After(Wait.RealSeconds(ReplaySeconds), () => chaseType = chasedPlayer is { hasBeenChased: true } ? ChaseType.Chasing : ChaseType.Returning);
    }

    private void EndReturn()
    {
        chaseType = ChaseType.None;
        if (!IsDead())
        {
            SetSolid(true);
        }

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
        Entity.Position = position = new Vector2(Wrapped(position.X, Utilities.LevelSizeX), Wrapped(position.Y, Utilities.LevelSizeY));
        if (Math.Sign(position.X - lastPosition.X) == -direction)
        {
            Turn(-direction);
            directionDuringChase = direction;
        }

        lastPosition = position;
        return Vector2.Distance(position, target) <= ArrivalDistance;

        static float Wrapped(float value, float size) => Math.Abs(value) > size / 2 ? value - Math.Sign(value) * size : value;
    }
}
