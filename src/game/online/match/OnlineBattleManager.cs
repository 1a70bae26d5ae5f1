using PimHoblins.Frontend;
using PimHoblins.Match;

namespace PimHoblins.Online;

/// <summary>
/// Runs an online battle. Every client builds the match by itself, in phases that nobody leaves before all have done their part.
/// This file has that start; the others have the characters, the level's shared objects, the ping and the ways out.
/// </summary>
public partial class OnlineBattleManager : BattleManager
{
    private const float PollSeconds = 0.1f;

    /// <summary>Which of the barrier's events have arrived.</summary>
    private readonly Dictionary<NetworkEvent, bool> initializations = RoomKeys.Phases.ToDictionary(phase => phase, _ => false);

    /// <summary>The barrier is passed: teams, lives and counters are all there.</summary>
    public bool IsUnderWay { get; private set; }

    private bool PlayersAreMissing => Room.Members.Count < levelData.humanPlayers;

    public override void StartGame(bool humanPlayerHasIdentificator) =>
        StartRoutine(StartOnlineGame(humanPlayerHasIdentificator));

    public override void OnEvent(RoomEvent roomEvent)
    {
        var phase = (NetworkEvent)roomEvent.Code;
        if (roomEvent.Is(NetworkEvent.PlayerKilled))
        {
            ReceiveStomp(roomEvent);
        }
        else if (roomEvent.Is(phase) && initializations.ContainsKey(phase) && roomEvent.Sender.IsMaster)
        {
            initializations[phase] = true;
            Log.Debug(phase.ToString());
        }
    }

    private IEnumerator<Wait> StartOnlineGame(bool humanPlayerHasIdentificator)
    {
        if (PlayersAreMissing || Scene.Name != levelData.SceneName())
        {
            GetOutOfTheGame();
            yield break;
        }

        NoteSharedObjects();
        SendEventMessage(nameof(NetworkEvent.SceneLoaded));
        yield return Barrier(NetworkEvent.SceneLoaded);

        DefinePlayerPositions();
        DefinePlayerTeams();
        DefinePlayersColors();
        CreatePointsCounters();
        gameManager.SetupPauseButton(currentPointsCanvas, shouldRemove: true);
        SetupBGColor();
        CreatePlayers();
        CleanSceneObjects();
        yield return Barrier(NetworkEvent.PlayerCreated);

        // A member raises its flag at the sight of any character, which can be before it has spawned its own.
        yield return Patiently(() => Room.Members.All(member => CharacterOf(member) is { HasInitialData: true }));
        if (Room.IsMaster)
        {
            StartRoutine(SetupSceneObjects());
            yield return Patiently(() => loadedEverySceneObject);
        }

        SetupPlayers([.. Room.Members.Select(member => member.Tag!)]);
        SetupBootColors();
        // Teams are single online, so they may follow costumes; counters and music wait for the barrier, to come with the intro.
        SetupSkins();
        SetupTeamMode(humanPlayerHasIdentificator);
        SetupButtons();
        SetupCameraZoom();
        Room.RefreshServerTime();
        LocalCharacter!.View.Call("GameStarted", Receivers.AllAndLatecomers);
        SendEventMessage(nameof(NetworkEvent.StartGame));
        yield return Barrier(NetworkEvent.StartGame);

        SetupPointsCounter();
        audioManager.PlayMultiplayerMusic();
        ShowIntroGame();
        StartRoutine(VerifyAndSendPlayersPing());
        AddUniqueIDs();
        AllowStomps();
        LeaveIfAlone();
    }

    private void SendEventMessage(string key) => Room.SetLocalProperty(key, true);

    private bool EveryPlayerReceivedMessage(string key) => Room.Members.All(member => member.Properties.Get(key, false));

    private Wait Barrier(NetworkEvent phase)
    {
        StartRoutine(VerifyIfMessageReceived(phase.ToString(), phase));
        return Patiently(() => initializations[phase]);
    }

    /// <summary>A wait that gives the match up when it takes too long, and that never ends once the match is given up.</summary>
    private Wait Patiently(Func<bool> isOver)
    {
        var timeOut = After(Wait.RealSeconds(TransitionManager.OnlinePatienceSeconds), GetOutOfTheGame);
        return Wait.Until(() =>
        {
            if (gameManager.gameFinished || !isOver())
            {
                return false;
            }

            timeOut.Stop();
            return true;
        });
    }

    /// <summary>The master closes a phase as soon as every member has raised its flag.</summary>
    private IEnumerator<Wait> VerifyIfMessageReceived(string key, NetworkEvent code)
    {
        for (var done = !Room.IsMaster; !done;)
        {
            done = EveryPlayerReceivedMessage(key);
            if (done)
            {
                Room.SendEvent(code, Receivers.All);
            }

            yield return Wait.RealSeconds(PollSeconds);
            if (PlayersAreMissing)
            {
                done = true;
                GetOutOfTheGame();
            }
        }
    }
}
