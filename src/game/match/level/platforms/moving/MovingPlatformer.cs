using PimHoblins.Player;

namespace PimHoblins.Match;

/// <summary>A platform or bird that shuttles along a line, or a wheel of them. Online, only the master drives it.</summary>
public class MovingPlatformer : RoomComponent, UniqueIdentificator, IHaltable
{
    private const float ShortestLegSeconds = 0.1f;

    public int uniqueID;
    public PlatformType platformType;
    public Vector2 final;
    public Vector2 initialPosition;

    /// <summary>The game seconds of one leg; for a wheel, the degrees it turns in a physics step.</summary>
    public float duration;

    public EaseStyle movingEase = EaseStyle.SineEaseInOut;
    public PlatformMovement platformMovement;
    public Entity? circularChild;

    /// <summary>Stands still during the intro. Online, every platform does.</summary>
    public bool shouldWaitToStart;

    /// <summary>1 faces right or turns anticlockwise; -1 is the opposite.</summary>
    public int direction = 1;

    public bool isRunning = true;

    private SpriteView? spriteRenderer;
    private MovingPlatformerHelper? childHelper;
    private Routine? PlayAfter;
    private Routine? turning;

    private static bool IsOnline => GameManager.instance.levelData.isOnline;

    public int GetUniqueID() => uniqueID;

    /// <summary>Follows <see cref="SetupMoving"/>, once the bots have been started too.</summary>
    public virtual void StartMoving() { }

    public virtual void SetupMoving()
    {
        spriteRenderer = Entity.FindChild("Renderer")?.Get<SpriteView>();
        var drives = !IsOnline || Room.IsMaster;
        if (platformMovement == PlatformMovement.Linear)
        {
            Entity.KillTweens();
            Entity.Position = initialPosition;
            if (drives)
            {
                Entity.TweenPosition(final, duration).Eased(movingEase).Loops(Tween.Forever, LoopKind.Yoyo).OnLoop(TurnRound);
            }
        }
        else if (platformMovement == PlatformMovement.Circular && drives)
        {
            turning?.Stop();
            turning = StartRoutine(Turn());
        }
    }

    public virtual void PlayMoving()
    {
        Entity.ResumeTweens();
        isRunning = true;
    }

    public virtual void StopMoving()
    {
        Entity.PauseTweens();
        isRunning = false;
    }

    /// <summary>Halts for so many game seconds from now, whatever halt was under way.</summary>
    public virtual void StopBy(float seconds)
    {
        Halt(seconds);
        if (IsOnline)
        {
            View.Call(nameof(StoppedOnline), Receivers.Master, Room.ServerStamp);
        }
    }

    /// <summary>The platform that owns the movement.</summary>
    public virtual MovingPlatformer ParentPlatformer() => this;

    /// <summary>Makes this room object, on every client, take the place of the scene's <paramref name="other"/>.</summary>
    public void FillOnlineData(MovingPlatformer other)
    {
        Entity.LocalScale = other.Entity.LocalScale;
        (uniqueID, platformType) = (other.uniqueID, other.platformType);
        (final, initialPosition, duration) = (other.final, other.initialPosition, other.duration);
        (movingEase, platformMovement, shouldWaitToStart) = (other.movingEase, other.platformMovement, other.shouldWaitToStart);
        View.Call(
            nameof(UpdateInitialData), Receivers.OthersAndLatecomers,
            Entity.LocalScale, uniqueID, platformType, final, initialPosition, duration, movingEase, platformMovement,
            shouldWaitToStart);
    }

    public override void OnMasterClientSwitched(RoomMember newMaster)
    {
        if (newMaster.IsLocal)
        {
            Log.Debug("IM MOVING PLATFORMER MASTER CLIENT NOW");
            SetupMoving();
        }
    }

    protected override void OnCreate()
    {
        initialPosition = Entity.Position;
        childHelper = circularChild?.Get<MovingPlatformerHelper>();
    }

    protected override void Start()
    {
        if (shouldWaitToStart || IsOnline)
        {
            GameManager.instance.AddToPostInitiation(this);
            return;
        }

        SetupMoving();
        StartMoving();
    }

    private IEnumerator<Wait> Turn()
    {
        while (true)
        {
            if (isRunning && childHelper?.platformMovement == PlatformMovement.Circular)
            {
                childHelper.Entity.LocalRotation += duration * direction;
            }

            yield return Wait.PhysicsStep;
        }
    }

    private void TurnRound()
    {
        if (spriteRenderer is null)
        {
            return;
        }

        direction = direction > 0 ? -1 : 1;
        spriteRenderer.FlipX = direction < 0;
        if (IsOnline)
        {
            View.Call(nameof(OnlineChangedFrameDirection), Receivers.Others, spriteRenderer.FlipX);
        }
    }

    private void Halt(float seconds)
    {
        PlayAfter?.Stop();
        StopMoving();
        PlayAfter = After(Wait.Seconds(seconds), PlayMoving);
    }

    [RemoteCall(From = Caller.Master)]
    private void UpdateInitialData(
        Vector2 scale, int id, PlatformType type, Vector2 end, Vector2 start, float seconds, EaseStyle ease,
        PlatformMovement movement, bool waits)
    {
        // This client runs the movement itself once it is master, and a leg of no length would turn round without end.
        if ((movement == PlatformMovement.Linear && seconds < ShortestLegSeconds)
            || scale.Length() is 0 or > Utilities.LevelSizeY || Math.Max(start.Length(), end.Length()) > Utilities.LevelSizeY)
        {
            Log.Warning($"Dropped a senseless description of '{Entity.Name}'.");
            return;
        }

        (Entity.LocalScale, uniqueID, platformType) = (scale, id, type);
        (final, initialPosition, duration) = (end, start, seconds);
        (movingEase, platformMovement, shouldWaitToStart) = (ease, movement, waits);
        UniqueIds.instance.allSceneComponents.Add(Entity);
    }

    [RemoteCall(From = Caller.Master)]
    private void OnlineChangedFrameDirection(bool flipped) => spriteRenderer?.FlipX = flipped;

    [RemoteCall]
    private void StoppedOnline(int collisionTimeStarted)
    {
        var secondsLeft = Utilities.MovingPlatformStopTime - Room.GameSecondsSince(collisionTimeStarted);
        if (secondsLeft > 0)
        {
            Halt(secondsLeft);
        }
    }
}
