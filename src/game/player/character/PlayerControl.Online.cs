using PimHoblins.Match;
using PimHoblins.Online;

namespace PimHoblins.Player;

// Every client simulates its own character and shows copies of the others. This is what they tell each other.
public sealed partial class PlayerControl : INetworkSpawned, IStateStream
{
    /// <summary>The room has been told that this character will be back, and it is not back yet.</summary>
    private bool hasAnnouncedReturn;

    /// <summary>The state in the owner's latest report, which the copy may not have been able to take yet.</summary>
    private PlayerState lastReportedState;

    /// <summary>The room member who owns the character; nobody offline.</summary>
    public RoomMember? OnlinePlayer { get; set; }

    /// <summary>The owner has said where the character spawns and what it wears.</summary>
    public bool HasInitialData { get; private set; }

    public bool IsOnline => OnlinePlayer is not null && GameManager.instance.levelData.isOnline;
    public bool IsOnlineAndLocal => IsOnline && OnlinePlayer!.IsLocal;
    public bool IsOnlineAndRemote => IsOnline && !OnlinePlayer!.IsLocal;

    public void OnNetworkInstantiate(RoomMember sender)
    {
        Log.Debug("INSTANCIOU " + sender.Number);
        sender.Tag = Entity;
        OnlinePlayer = sender;

        // Shown on every screen as the server has them: what a game says of its own player is its own word.
        (nickname, rank) = (PlayerNames.Tidy(sender.Name), PlayerNames.Tidy(sender.Rank));
        Room.SetLocalProperty(nameof(NetworkEvent.PlayerCreated), true);
    }

    public override void OnEvent(RoomEvent e)
    {
        if (e.Is(NetworkEvent.CollisionWithAnotherPlayer))
        {
            Log.Debug("CollisionWithAnotherPlayer event");
            OnlinecollisionWithAnotherPlayer(e);
        }
    }

    /// <summary>Makes an idle character show a bump. The push itself comes from its own contacts.</summary>
    public void OnlinecollisionWithAnotherPlayer(RoomEvent e)
    {
        if (e.TryRead(out Vector2 _, out bool _) && IsOnlineAndLocal && !IsSteering
            && PlayerCurrentState != PlayerState.CollidingWithAnotherPlayer)
        {
            Mirror(PlayerState.CollidingWithAnotherPlayer, shows: !IsDead());
        }
    }

    public void OnNetworkSerializeView(StateWriter stream)
    {
        stream.Write(buttonPressed);
        stream.WriteEnum(PlayerCurrentState);
        stream.Write(Entity.Position);
        if (PlayerCurrentState == PlayerState.SuperJumping)
        {
            stream.Write(elementUniqueID);
        }
    }

    public void OnNetworkSerializeView(StateReader stream)
    {
        var button = stream.ReadInt();
        var state = stream.ReadEnum<PlayerState>();

        // The position that moves the copy is the interpolator's.
        stream.ReadVector2();
        elementUniqueID = state == PlayerState.SuperJumping ? stream.ReadInt() : elementUniqueID;
        var isNews = state != lastReportedState;
        lastReportedState = state;
        if (!Entity.IsActiveInScene)
        {
            return;
        }

        if (button != buttonPressed && button is >= -1 and <= 1)
        {
            MirrorButton(button);
        }

        if (state != PlayerCurrentState)
        {
            Mirror(state, shows: isNews && !IsDead() && chaseType == ChaseType.None);
        }
    }

    /// <summary>The local character cannot be stomped on its own client, and a copy cannot stomp.</summary>
    protected override void Start()
    {
        if (IsOnlineAndLocal)
        {
            head.Active = false;
        }
        else if (IsOnlineAndRemote)
        {
            feet.Active = false;

            // Its owner wraps it round the level; a jump made here would only be undone.
            Entity.Find<Teleportable>()?.Remove();
            Body.GravityScale = 0;
        }
    }

    /// <summary>The rank and the name that the owner sends are left unread: the room member has the account's.</summary>
    [RemoteCall(From = Caller.Owner)]
    private void UpdateInitialData(Vector2 spawnPoint, int color, int costume, string rankText, string displayName)
    {
        if (HasInitialData)
        {
            return;
        }

        initialPosition = spawnPoint;
        colorID = SkinManager.instance.KnownColor(color);
        skinIndex = SkinManager.instance.KnownShame(costume);
        HasInitialData = true;
    }

    /// <summary>Part of the protocol, with nothing to do on arrival.</summary>
    [RemoteCall(From = Caller.Owner)]
    private void GameStarted() { }

    [RemoteCall(From = Caller.Owner)]
    private void PlayerDiedOnline(double collisionTimeStarted)
    {
        if (gameManager.CanReturnToGame(OnlinePlayer!.Number))
        {
            StartRespawnTimer();
        }
    }

    /// <summary>
    /// The message's time on the way comes off the delay, so that the coin is back at the same moment everywhere.
    /// </summary>
    [RemoteCall(From = Caller.Owner)]
    private void OnlinePick(int coinID, float onlineDelay, int timeSend, int onlinePoints)
    {
        var lagSeconds = Math.Abs((Room.ServerStamp - timeSend) / 1000f);
        Entity.Find<PickUp>()?.OnlinePick(coinID, Math.Max(0, onlineDelay - lagSeconds), onlinePoints);
    }

    private void SendStateNow() => positionInterpolator?.SendNow();

    private void Teleported()
    {
        if (IsOnlineAndLocal)
        {
            positionInterpolator?.Teleport();
        }
    }

    private void AnnounceReturn()
    {
        hasAnnouncedReturn = true;
        View.Call(nameof(PlayerDiedOnline), Receivers.AllThroughServer, Room.ServerTime);
    }

    /// <summary>A stomp that is heard of late can start a second timer, or take the last life while the first one runs.</summary>
    private bool MayRestartOnline()
    {
        var hasLives = gameManager.CanReturnToGame(OnlinePlayer!.Number);
        if (!hasLives && IsOnlineAndLocal)
        {
            gameManager.PlayerDefeatedAndCantGoBack();
        }

        return hasLives && !IsInPlay;
    }

    private void RestartOnlineCopy()
    {
        hasBeenChased = hasAnnouncedReturn = false;
        directionDuringChase = NoDirection;
        head.Active = !IsOnlineAndLocal;
        if (IsOnlineAndLocal)
        {
            positionInterpolator?.ClearBufferEverywhere();
        }
        else
        {
            positionInterpolator?.ClearBuffer();
        }

        positionInterpolator?.Enabled = true;
    }

    private void MirrorButton(int button)
    {
        if (chaseType == ChaseType.Chasing)
        {
            directionDuringChase = button;
        }
        else if (button == 0)
        {
            ButtonReleased();
        }
        else
        {
            DoButtonPressed(button);
        }
    }

    /// <summary>
    /// Takes on a state that the owner reports. The effect and sound that go with it are shown even when the copy is still in
    /// a clip of its own, such as a turn, and so cannot take the state yet: they are shown once for each state that the owner
    /// reports, and not by a copy that has died here or that is replaying a stomp away from where its owner is. The states
    /// not listed are reached by the copy's own steering and stomps.
    /// </summary>
    private void Mirror(PlayerState state, bool shows)
    {
        switch (state)
        {
            case PlayerState.IdleGoingDown:
                playerFSM.ChangeToIdleGoingDown();
                break;
            case PlayerState.IdleGoingUp:
            case PlayerState.CollidingWithPlatformFromBelow:
                _ = state == PlayerState.IdleGoingUp
                    ? playerFSM.ChangeToIdleGoingUp() : playerFSM.ChangeToCollidingWithPlatformFromBelow();
                if (shows)
                {
                    PlayDust(isWalking: false);
                }

                break;
            case PlayerState.WalkingGoingUp:
                playerFSM.ChangeToWalkingGoingUp();
                if (shows)
                {
                    PlayDust(isWalking: true);
                }

                break;
            case PlayerState.WalkingGoingDown:
                playerFSM.ChangeToWalkingGoingDown();
                break;
            case PlayerState.Falling:
                playerFSM.ChangeToFalling();
                if (shows)
                {
                    Costume.ChangeToFalling();
                    playerFSM.PlayFallingSound();
                }

                break;
            case PlayerState.CollidingWithAnotherPlayer:
                playerFSM.ChangeToCollidingWithAnotherPlayer();
                if (shows)
                {
                    PlayPushSound();
                }

                break;
            case PlayerState.Jumping:
                playerFSM.ChangeToJumping();
                if (shows)
                {
                    PlayJumpEffect();
                }

                break;
            case PlayerState.SuperJumping:
                playerFSM.ChangeToSuperJumping();
                if (shows)
                {
                    PlaySuperJumpEffect();
                    FindBird(elementUniqueID)?.BigJump();
                }

                break;
            case PlayerState.SquashBeforeJumping:
                playerFSM.ChangeToSquashBeforeJumping();
                break;
            case PlayerState.CollidingWithPlatformFromAbove:
                playerFSM.ChangeToCollidingWithPlatformFromAbove();
                if (shows)
                {
                    PlayHeadHitEffect();
                }

                break;
            case PlayerState.CollidingWithPlatformOnTheLeft:
            case PlayerState.CollidingWithPlatformOnTheRight:
                var behind = state == PlayerState.CollidingWithPlatformOnTheRight;
                _ = behind ? playerFSM.ChangeToCollidingWithPlatformOnTheRight() : playerFSM.ChangeToCollidingWithPlatformOnTheLeft();
                if (shows)
                {
                    PlayWallEffect(behind);
                }

                break;
            case PlayerState.EquilibratingAtTheEdgeGoingDown:
                playerFSM.ChangeToEquilibratingAtTheEdgeGoingDown();
                break;
            case PlayerState.EquilibratingAtTheEdgeGoingUp:
                playerFSM.ChangeToEquilibratingAtTheEdgeGoingUp();
                if (shows)
                {
                    PlayEdgeDust();
                }

                break;
        }
    }
}
