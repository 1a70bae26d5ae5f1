/*
 * Seats the player in any open room and lets the master start the match. Start joins a room
 * directly or connects first, in which case OnConnected joins; when no room is found, one is
 * created. From then on every change of members or master runs RefreshSlots, which rebuilds the
 * match description, the figures and the start button from the room's present state. The start
 * button closes the room and then begins the level with a fresh description.
 */
using PimHoblins.Frontend;
using PimHoblins.Match;
using PimHoblins.Player;

namespace PimHoblins.Online;

/// <summary>A simpler lobby than <see cref="Launcher"/>: always a battle on world 1, which the master starts by hand.</summary>
public sealed class OnlineModeMenu : SceneManager
{
    private const float SlotY = 71.03f;
    private const float OutOfSight = 10000;
    private const float InitialShift = 13.06f;

    public string gameVersion = "1";
    public byte maxPlayersPerRoom = Utilities.MaxPlayersPerMatch;
    public required Entity startControl;
    public required List<Entity> players;
    public required List<float> playerPosition;
    public required Template errorConnectionCanvas;
    public required Entity meIndicator;

    private bool isConnecting;
    private bool shouldGoBackToMenu;

    /// <summary>
    /// The back button raises this before it disconnects, so that a refusal arriving afterwards
    /// does not open a first error panel.
    /// </summary>
    public void ReturnToMenu() => shouldGoBackToMenu = true;

    public void StartRandomBattleLevel()
    {
        if (Room.Members.Count > 1 && Room.IsMaster)
        {
            Room.CloseRoom();
        }
    }

    /// <summary>
    /// Describes the match anew, so the player count is that of the moment of the click. The start
    /// button that calls this is shown by RefreshSlots just to a master with company.
    /// </summary>
    public void LoadLevel() => OnlineMatch.Begin(Describe());

    public override void OnConnected()
    {
        Log.Debug(Room.Region);
        if (isConnecting)
        {
            Room.JoinAnyRoom();
        }
    }

    public override void OnNoRoomFound() => Room.CreateRoom(maxPlayersPerRoom);

    public override void OnRoomRefused()
    {
        if (!shouldGoBackToMenu || Scene.Find(errorConnectionCanvas.Name) is not null)
        {
            // The path has to match the names inside the error template, or the button is not
            // found.
            Scene.Instantiate(errorConnectionCanvas).Child("Panel/Panel/Button").Get<Button>().Clicked += ReturnButtonPressed;
        }

        isConnecting = false;
    }

    public override void OnSeated()
    {
        Room.LowerPhaseFlags();
        RefreshSlots();
    }

    public override void OnMemberEntered(RoomMember member) => RefreshSlots();

    public override void OnPlayerLeftRoom(RoomMember member) => RefreshSlots();

    public override void OnMasterClientSwitched(RoomMember newMaster) => RefreshSlots();

    public override void OnLeftRoom() => Log.Debug("OnLeftRoom");

    public override void OnDisconnected(DisconnectReason reason) => Log.Debug($"disconnected: {reason}");

    protected override void OnCreate()
    {
        (Room.SyncScenes, Room.Rules) = (true, new MatchRoomRules(Host));
        startControl.Active = false;
        // Lasts until the first RefreshSlots, which sets absolute positions.
        players.ForEach(slot => slot.LocalPosition += new Vector2(InitialShift, 0));
    }

    protected override void Start()
    {
        base.Start();
        // Set before either attempt, because OnConnected joins a room only while this is true.
        isConnecting = true;
        // An online description means the player may still be connected, so joining is tried
        // first; only if that fails, or the description is offline, does a new connection start.
        if (!gameManager.levelData.isOnline || !Room.JoinAnyRoom())
        {
            Room.GameVersion = gameVersion;
            Room.Connect();
        }
    }

    private LevelData Describe()
    {
        // A room that the other lobby opened plays its own mode and world, and everyone in a match has to play the same.
        var mode = Room.Properties.Get(RoomKeys.Mode, GameMode.Battle);
        var playable = OnlineGameModes.modes.Contains(mode) ? mode : GameMode.Battle;
        // The member count becomes humanPlayers. Alone it is 1, for which MatchRoomRules allows no
        // scene; a match that starts with fewer members than this number is given up.
        var match = OnlineMatch.Describe(Room.Members.Count, Room.Properties.Get(RoomKeys.World, 1), playable);
        // Not every mode and world has a scene, so a missing one falls back to world 1 of the same
        // mode.
        if (!Assets.HasScene(match.SceneName()))
        {
            match.world = 1;
        }

        match.initialPositions = [0, 1, 2, 3];
        return match;
    }

    private void RefreshSlots()
    {
        // The master's load takes the others along unannounced, so each keeps the match's description ready.
        gameManager.levelData = Describe();
        PlaceMarker();
        startControl.Active = Room.IsMaster && Room.Members.Count > 1;
        foreach (var (index, slot) in players.Index())
        {
            // With two members, slots 0 and 1 take their places and the rest go to x = 10000, out
            // of view.
            slot.LocalPosition = new Vector2(index < Room.Members.Count ? playerPosition[index] : OutOfSight, SlotY);
        }

        if (Room.IsMaster)
        {
            View.Call(nameof(TesteNotification2), Receivers.AllThroughServer);
        }
    }

    private void PlaceMarker()
    {
        // Looked up on every refresh, since a place counts the members with lower numbers and so
        // moves down when one of them leaves.
        var index = Room.PlaceOf(Room.LocalMember);
        meIndicator.Active = index < playerPosition.Count;
        // Changes X alone, because the scene's tween sways the marker along Y. A place past the
        // list gives 0 instead of throwing, and the marker is then hidden.
        meIndicator.LocalPosition = meIndicator.LocalPosition with { X = playerPosition.ElementAtOrDefault(index) };
        Log.Debug($"{index}");
    }

    /// <summary>
    /// Only logs; each client refreshes its slots from its own room callbacks, so nothing waits for
    /// this call.
    /// </summary>
    [RemoteCall(From = Caller.Master)]
    private void TesteNotification2() => Log.Debug("entrou");
}
