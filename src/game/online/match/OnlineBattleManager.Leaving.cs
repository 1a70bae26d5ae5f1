using PimHoblins.Frontend;
using PimHoblins.Match;
using PimHoblins.Player;

namespace PimHoblins.Online;

// Members who go, and the ways out for this one. Each way marks the match finished, so only one of them is ever taken.
public partial class OnlineBattleManager
{
    public void GoToMenu() => Disconnect();

    public void GoBackToLobby() => Disconnect();

    public void Disconnect()
    {
        Room.LeaveRoom();
        (levelData.gameMode, levelData.isOnline) = (GameMode.Menu, false);
    }

    /// <summary>Shows the local player its defeat at once, while the others play on.</summary>
    public override void PlayerDefeatedAndCantGoBack()
    {
        if (gameManager.gameFinished || !ThereIsTwoOrMoreTeamsInTheGame())
        {
            return;
        }

        audioManager.PlayMultiplayerMusicx4(false);
        var buttons = Scene.Get<ButtonsController>();
        buttons.HideAccelerateVictoryButton();
        buttons.HideSteeringButtons();
        gameManager.gameFinished = true;
        victoryData ??= new VictoryData { victoriousTeam = Utilities.NoVictoryTeam, defeatedPlayers = [LocalCharacter!] };
        Log.Debug("inside PlayerDefeatedAndCantGoBack");
        StartRoutine(ShowUICoroutine());
    }

    public override void OnLeftRoom() => GetOutOfTheGame();

    public override void OnPlayerLeftRoom(RoomMember member)
    {
        // The barrier cannot be passed without everyone.
        if (!IsUnderWay)
        {
            GetOutOfTheGame();
            return;
        }

        // The others have counted a stomp that the leaver's copy was still on its way to deliver here.
        var leaver = Characters.FirstOrDefault(character => character.OnlinePlayer == member);
        leaver?.LandChase();
        if (LeaveIfAlone() || leaver is null)
        {
            return;
        }

        var ghost = GhostOf(leaver);
        DrainLives(leaver, keep: 0);
        var team = playersControlByTeam[leaver.team];
        team[team.IndexOf(leaver)] = ghost;
        if (levelData.gameMode == GameMode.Battle)
        {
            Log.Debug("GAMEMODE Battle");
            FinishIfDecided();
        }
    }

    /// <summary>Lets go of whatever a leaver's character holds.</summary>
    protected virtual void DisablePlayerData(PlayerControl playerControl) { }

    /// <summary>There is no pause online, and a battle on a slow line never ends, so Escape offers the way out.</summary>
    protected override void OnLateFrame()
    {
        if (Host.Input.WasPressed(Key.Escape) && IsUnderWay && !gameManager.gameFinished)
        {
            string[] answers = [Localization.Translate("nope!"), Localization.Translate("yes!")];
            var (title, question) = (Localization.Translate("quitTitle"), Localization.Translate("leaveMatchQuestion"));
            Alert.Show(new AlertMessage(title, question, answers, IsDangerous: true), answer =>
            {
                if (answer == 1 && Exists && !gameManager.gameFinished)
                {
                    HangUpAndGoToMenu();
                }
            });
        }
    }

    protected override void OnAppPause(bool paused)
    {
        if (paused && !gameManager.gameFinished)
        {
            Log.Debug("OnApplicationFocus");
            Clock.TimeScale = Utilities.TimeScale;
            HangUpAndGoToMenu();
        }
    }

    private void GetOutOfTheGame()
    {
        if (!gameManager.gameFinished)
        {
            Log.Debug("GetOutOfTheGame");
            ConnectionAlert.Show();
            levelData.isOnline = false;
            HangUpAndGoToMenu();
        }
    }

    private void HangUpAndGoToMenu()
    {
        gameManager.gameFinished = true;
        levelData.gameMode = GameMode.Menu;
        Room.Disconnect();
        TransitionManager.instance.TransitionToScene(TransitionData.transitionDataForMainMenu());
    }

    private bool LeaveIfAlone()
    {
        if (Room.Members.Count != 1 || gameManager.gameFinished)
        {
            return false;
        }

        Log.Debug("Só tem 1 player sobrando e o jogo não acabou, pronto pra desconectar");
        GetOutOfTheGame();
        return true;
    }

    /// <summary>The room destroys a leaver's character; its ghost keeps the name, looks and score for the podium.</summary>
    private PlayerControl GhostOf(PlayerControl leaver)
    {
        var character = leaver.Entity;
        var ghost = Scene.Create(character.Name + "(disconnected)");
        ghost.Active = character.Active = false;
        while (character.Children is [.., var child])
        {
            child.SetParent(ghost);
        }

        DisablePlayerData(leaver);
        ghost.AddComponent(leaver.collider2D);
        var control = ghost.AddComponent(leaver)!;
        ghost.AddComponent(leaver.effects);
        ghost.AddComponent(leaver.playerFSM);
        ghost.AddComponent(leaver.audio);
        return control;
    }

    private void FinishIfDecided()
    {
        List<PlayerControl> standing = [.. Characters.Where(character => LivesOf(character) > 0)];
        if (standing.Count <= 1)
        {
            FillVictoryData(standing.FirstOrDefault()?.team ?? 0);
            gameManager.FinishGame();
        }
    }
}
