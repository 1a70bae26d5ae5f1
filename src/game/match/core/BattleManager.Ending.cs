/*
 * Plays what follows a decided match, for which FillVictoryData must have stored the result before
 * ShowModeUI is called. The coroutine fades the music, silences the characters, shows the banner
 * and at last opens the end screen that fits the result. Its waits are in real seconds, so the
 * slow motion of the last stomp does not stretch them.
 */
using PimHoblins.Player;

namespace PimHoblins.Match;

// From the decided match to its end screen.
public partial class BattleManager
{
    private const float BannerDelaySeconds = 0.7f;
    private const float BannerSeconds = 1.8f;

    public void ShowModeUI()
    {
        gameManager.SetNewStoryLevelIfNeeded(victoryData!);
        StartRoutine(ShowUICoroutine());
    }

    protected IEnumerator<Wait> ShowUICoroutine()
    {
        var result = victoryData!;
        audioManager.StopWithFade();
        yield return Wait.RealSeconds(BannerDelaySeconds);

        // Online, the characters hang on the members' tags; a member without one is skipped.
        var everyone = levelData.isOnline
            ? Room.Members.Select(member => member.Tag?.Find<PlayerControl>()).OfType<PlayerControl>()
            : result.victoriousPlayers.Concat(result.defeatedPlayers);
        foreach (var character in everyone)
        {
            character.FinishAnySound();
        }

        ShowBanner(result);
        yield return Wait.RealSeconds(BannerSeconds);
        Scene.Find<Victory>()?.MakeWay();
        OpenEndScreen(result);
    }

    private void ShowBanner(VictoryData result)
    {
        if (Scene.Find("VictoryParent")?.Children[0].Get<Victory>() is not { } banner)
        {
            return;
        }

        // Online, the local player has lost when no winner carries their number. Offline, only a
        // story stage can be lost, by any team but 0 winning: team 1 winning stage 3 shows defeat,
        // but with stage 0 it does not.
        var lost = levelData.isOnline
            ? !result.victoriousPlayers.Exists(winner => winner.OnlinePlayer?.Number == Room.LocalMember.Number)
            : levelData.stage != 0 && result.victoriousTeam != 0;
        if (lost)
        {
            banner.ChangeTextToDefeated();
        }

        // Without a winner, the only character in the result is the local player's.
        var colored = result.victoriousPlayers.Count > 0 ? result.victoriousPlayers : result.defeatedPlayers;
        banner.Entity.Active = true;
        // A single winner gives the same colour twice, a pair gives one each.
        banner.StartAnimation(colored[0].mainPlayerColor, colored[^1].mainPlayerColor);
    }

    private void OpenEndScreen(VictoryData result)
    {
        if (levelData.stage != 0 && !result.HumanWon)
        {
            // The first human is preferred; otherwise the first of the defeated stands in, so that
            // list must not be empty.
            var loser = result.defeatedPlayers.Find(player => player.humanID == 1) ?? result.defeatedPlayers[0];
            Scene.Instantiate(defeatedEndLevelUI).Get<DefeatedEndLevel>().AnimateUI(loser, levelData);
        }
        else if (levelData.isOnline)
        {
            Scene.Instantiate(onlineEndLevelUI ?? endLevelUI).Get<EndScreen>().AnimateUI(result, gameManager.levelData);
        }
        else
        {
            Scene.Instantiate(endLevelUI).Get<EndScreen>().AnimateUI(result, levelData);
        }
    }
}
