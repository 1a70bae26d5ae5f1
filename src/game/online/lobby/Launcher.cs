/*
 * Takes the player from connecting to the start of a match. Start connects, OnConnected asks for
 * any open room, and OnNoRoomFound creates one whose properties hold the world and mode. As
 * members come and go, a timer is restarted; when it runs out or the room fills, the master closes
 * the room and sends LoadLevel to everyone. OnEvent then starts the match from the room's
 * properties. Cancelling and lost connections both end in ConnectionCanceled, which returns to the
 * menu once.
 */
using PimHoblins.Frontend;
using PimHoblins.Match;
using PimHoblins.Player;

namespace PimHoblins.Online;

/// <summary>
/// The lobby: it finds a room or opens one, and starts the match when the room is full or nobody else turns up.
/// </summary>
public sealed partial class Launcher : SceneManager
{
    private const float RetrySeconds = 3;
    private const float WaitForMoreSeconds = 10;

    /// <summary>Only clients of the same version meet.</summary>
    public string gameVersion = "1";

    public byte maxPlayersPerRoom = Utilities.MaxPlayersPerMatch;
    public LevelData levelData = new();
    public required Label searchingText;
    public required LobbySeats seats;

    /// <summary>
    /// Null until a timer is first needed. RestartTimer stops the old one before it starts another,
    /// so no two run together.
    /// </summary>
    private Routine? fewerPlayersTimer;
    /// <summary>
    /// Set once the room has passed LoadLevel's checks. From then on further load events are
    /// ignored, and a lost connection returns to the menu without waiting for the alert to be
    /// closed.
    /// </summary>
    private bool isLoading;
    private bool isReturning;

    public void StartRandomBattleLevel()
    {
        Log.Debug("Entering the room...");
        StartRoutine(TryJoinRoom());
        Room.JoinAnyRoom();
    }

    /// <summary>Acts on the master alone, and only when it has company.</summary>
    public void StartGame()
    {
        // Timers run on every member's client, so this check lets the master's alone take effect.
        if (Room.Members.Count > 1 && Room.IsMaster)
        {
            // Closed before the event goes out, so that nobody joins a match that is already
            // loading.
            Room.CloseRoom();
            // The master is among the receivers and loads through OnEvent like the others.
            Room.SendEvent(NetworkEvent.LoadLevel, Receivers.All);
        }
    }

    public void LoadLevel()
    {
        // A missing property yields world 0 or GameMode.Menu, and the conditions below decide
        // whether that can be played.
        var (world, mode) = (Room.Properties.Get(RoomKeys.World, 0), Room.Properties.Get(RoomKeys.Mode, GameMode.Menu));
        var match = OnlineMatch.Describe(Room.Members.Count, world, mode);
        if (OnlineGameModes.modes.Contains(mode) && Assets.HasScene(match.SceneName())
            && match.humanPlayers <= Utilities.MaxPlayersPerMatch)
        {
            // Set before Begin, so that a disconnection during loading is already treated as one.
            isLoading = true;
            OnlineMatch.Begin(match);
        }
        else
        {
            Log.Warning($"Left a room of {match.humanPlayers} that plays {mode} on world {world}.");
            ConnectionAlert.Show();
            ReturnToMenu();
        }
    }

    public void ReturnToMenu()
    {
        Room.LeaveRoom();
        Room.Disconnect();
        // Called directly, so the return does not wait for the disconnection to be reported.
        ConnectionCanceled();
    }

    /// <summary>Only the first call counts: hanging up is reported back, and would draw the curtain a second time.</summary>
    public void ConnectionCanceled()
    {
        if (!isReturning)
        {
            isReturning = true;
            ReturnButtonPressed();
        }
    }

    public override void OnConnected()
    {
        Log.Debug("Region:" + Room.Region);
        StartRoutine(TryJoinRoom());
    }

    public override void OnNoRoomFound()
    {
        // Worlds are numbered from 1, hence the added 1. Math.Max keeps the upper bound at 1 when
        // levelsCount is 0.
        var world = Random.Range(0, Math.Max(onlineAccountManager.levelsCount, 1)) + 1;
        var mode = RandomMainMode();
        Log.Debug($"No open room; creating one for {mode} on world {world}");
        // The choice travels with the room, so members who join later load the same world and mode
        // as its creator.
        Room.CreateRoom(
            maxPlayersPerRoom, new() { [RoomKeys.World] = world, [RoomKeys.Mode] = mode, [RoomKeys.Team] = levelData.teamMode });
    }

    public override void OnRoomRefused()
    {
        Log.Debug("could not create a room");
        Room.Disconnect();
    }

    public override void OnSeated()
    {
        Log.Debug("joined room");
        // No timer starts here. Members already in the room start theirs in OnMemberEntered, and
        // OnMasterClientSwitched covers a later change of master.
        ShowPlayers();
        Room.LowerPhaseFlags();
    }

    public override void OnMemberEntered(RoomMember member)
    {
        Log.Debug("a player entered");
        ShowPlayers();
        // Comes before the check for a full room: with the last seat taken, it stops the old timer
        // and starts none, and the match begins at once.
        RestartTimer();
        if (Room.Members.Count >= Utilities.MaxPlayersPerMatch)
        {
            StartGame();
        }
    }

    public override void OnPlayerLeftRoom(RoomMember member)
    {
        Log.Debug("a player left");
        ShowPlayers();
        RestartTimer();
    }

    public override void OnMasterClientSwitched(RoomMember newMaster)
    {
        Log.Debug("master switched");
        // The new master waits the full time again, counted from the switch.
        RestartTimer();
    }

    public override void OnLeftRoom() => Log.Debug("left room");

    public override void OnDisconnected(DisconnectReason reason)
    {
        Log.Debug($"disconnected: {reason}");
        // Otherwise the timer could still call StartGame after the connection has gone.
        fewerPlayersTimer?.Stop();
        // The player's own departure needs no alert. Other reasons show one, and unless a level is
        // loading, the menu waits until it is closed.
        if (reason == DisconnectReason.ByClient)
        {
            ConnectionCanceled();
        }
        else if (isLoading)
        {
            // The curtain must not stay behind the alert, waiting for a level that will never come.
            ConnectionAlert.Show();
            ConnectionCanceled();
        }
        else
        {
            ConnectionAlert.Show(onClosed: ConnectionCanceled);
        }
    }

    public override void OnEvent(RoomEvent roomEvent)
    {
        // Accepts the order from the master alone, and ignores a repeat once loading has begun.
        if (roomEvent.Is(NetworkEvent.LoadLevel) && roomEvent.Sender.IsMaster && !isLoading)
        {
            LoadLevel();
        }
    }

    protected override void OnCreate() => (Room.SyncScenes, Room.Rules) = (true, new MatchRoomRules(Host));

    protected override void Start()
    {
        base.Start();
        // A starting description, before any room is known. Its teamMode is what OnNoRoomFound
        // writes into a new room, unless the picker has changed it.
        levelData = gameManager.levelData = OnlineMatch.Describe(players: 1, world: 1, GameMode.Battle);
        (levelData.initialPositions, levelData.playersColor) = ([0, 1, 2, 3], [0, 1, 2, 3]);
        gameManager.Entity.Get<AudioManager>().PlayMenuMusic();
        // Set before Connect, so that the connection is made under this version.
        Room.GameVersion = gameVersion;
        Room.Connect();
    }

    protected override void OnAppFocus(bool focused) => ReturnToMenu();

    /// <summary>
    /// Repeats the request every three seconds until JoinAnyRoom reports that it was sent. The wait
    /// comes before the test, so the routine lasts one more interval after success.
    /// </summary>
    private IEnumerator<Wait> TryJoinRoom()
    {
        bool sent;
        do
        {
            Log.Debug("Server is not ready. Trying to connect again...");
            sent = Room.JoinAnyRoom();
            yield return Wait.RealSeconds(RetrySeconds);
        }
        while (!sent);
    }

    private void RestartTimer()
    {
        fewerPlayersTimer?.Stop();
        // Alone there is nobody to play with, and a full room starts by itself. With a limit of 4,
        // two or three members set the timer.
        if (Room.Members.Count is > 1 and < Utilities.MaxPlayersPerMatch)
        {
            fewerPlayersTimer = After(Wait.RealSeconds(WaitForMoreSeconds), StartGame);
        }
    }

    private void ShowPlayers()
    {
        searchingText.SetParameter(LobbyScene.PlayerCountParameter, $"{Room.Members.Count}");
        seats.Show(Room.Members.Count);
    }
}
