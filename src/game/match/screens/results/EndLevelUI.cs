/*
 * Stages the results of an offline match and offers the ways on. AnimateUI starts ShowUI, which
 * fills the podium, slides the panel up, counts the winner's score before the others, and then has
 * DefineButtons choose what the buttons do. The celebration runs beside it as a routine of its
 * own. Each button goes through Leave, which lets one action through and fades the sound. Music
 * and Crowd come from the base class and are created on first use.
 */
using PimHoblins.Player;
using PimHoblins.Theme;

namespace PimHoblins.Match;

/// <summary>The end of an offline match: the podium, the scores counted up, and where to go next.</summary>
public sealed class EndLevelUI : EndScreen
{
    private const float PanelY = -26.89f;
    private const float ScoreGrowSeconds = 0.3f;
    private const float FadeOutSeconds = 1.5f;
    private const string StatisticsRule = "//////--//////";

    // Sounds
    private const string cheersClip = "podium/cheers";
    private const string lastSongClip = "podium/last-song";
    private const string winnerCountClip = "podium/winner-count";
    private const string loosersCountClip = "podium/losers-count";

    public required Image fadeImage;
    public required Entity uiPanel;
    public required ThemeButton nextButton;
    public required ThemeButton quitButton;
    public required Template victoryParticleEffect;

    private bool leaving;

    /// <summary>
    /// WorldPrizeIndexToShowNow answers -1 when there is no prize to show; any other index counts
    /// as a prize due.
    /// </summary>
    private static bool PrizeIsDue => GameManager.instance.WorldPrizeIndexToShowNow() != -1;

    public override void AnimateUI(VictoryData victoryData, LevelData levelData) => StartRoutine(ShowUI(victoryData, levelData));

    private IEnumerator<Wait> ShowUI(VictoryData victoryData, LevelData levelData)
    {
        podium.Show(victoryData, levelData);
        // Scaled to zero now and grown at the end, because their labels and actions aren't set
        // until DefineButtons runs.
        nextButton.Scaled(0);
        quitButton.Scaled(0);
        fadeImage.Alpha = 0;
        fadeImage.TweenAlpha(0.8f, 1);
        Crowd.PlayOnce(Assets.Sound(cheersClip));
        yield return Wait.RealSeconds(0.5f);

        Music.PlayOnce(Assets.Sound(lastSongClip));
        uiPanel.TweenLocalY(PanelY, 0.8f);
        yield return Wait.RealSeconds(0.3f);

        // The cries of PlayCelebrating share this source with the cheers, so it is turned down
        // before the first of them, which comes 0.8 s later.
        Crowd.Volume = 0.3f;
        StartRoutine(PlayCelebrating());
        Entity.Child(EndLevelTemplates.EffectsName).AddChild(victoryParticleEffect);
        yield return Wait.RealSeconds(2.4f);

        var winnersScore = podium.slots[0].score.Entity;
        // Holds the routine until the score has its full size, from which the punch then starts.
        yield return Wait.For(winnersScore.TweenScale(1, ScoreGrowSeconds));
        winnersScore.PunchScale(1.1f, seconds: 1, vibrato: 5);
        Music.PlayOnce(Assets.Sound(winnerCountClip), volume: 0.3f, pitch: 1);
        yield return Wait.RealSeconds(1);

        foreach (var score in podium.LosersScores)
        {
            score.TweenScale(1, ScoreGrowSeconds);
        }

        Music.PlayOnce(Assets.Sound(loosersCountClip), volume: 0.1f, pitch: 1);
        yield return Wait.RealSeconds(1.3f);

        // Has to come before the keys are set below: it may hide the quit button, and that decides
        // which button Escape belongs to.
        DefineButtons(victoryData, levelData);
        if (levelData.isOnline)
        {
            ShowOnlineStuff(victoryData);
        }

        yield return Wait.RealSeconds(0.4f);
        nextButton.Entity.TweenScale(1, 1).Eased(EaseStyle.BounceEaseOut);
        quitButton.Entity.TweenScale(1, 1).Eased(EaseStyle.BounceEaseOut);
        nextButton.Keys = [Key.Enter];
        if (quitButton.Entity.Active)
        {
            quitButton.Keys = [Key.Escape];
        }
        else
        {
            // Alone, the next button leads back, so Escape takes it too.
            nextButton.Keys = [Key.Enter, Key.Escape];
        }
    }

    private void DefineButtons(VictoryData victoryData, LevelData levelData)
    {
        var launcher = Scene.Get<LoadMatchHelper>();
        // Stage 0 stands for a match outside the story. The arms below are tried in order, so a
        // story match never reaches the online case, and a won stage falls to the second arm when
        // a prize is due. A lost stage, for example, gives "tryAgain" with LoadSameLevel and keeps
        // the quit button.
        var inStory = levelData.stage != 0;
        (string Term, Action Action, bool Alone) next = (inStory, victoryData.HumanWon) switch
        {
            (true, true) when !PrizeIsDue => ("nextLevel", launcher.LoadNextStoryLevel, false),
            (true, true) => ("prizeTime", launcher.ReturnToStoryScreen, true),
            (true, false) => ("tryAgain", launcher.LoadSameLevel, false),
            _ when levelData.isOnline => ("backToMenu", launcher.ReturnButtonPressed, true),
            _ => ("playAgain", launcher.LoadRandomLevel, false),
        };
        nextButton.Term(next.Term).OnClick(() => Leave(next.Action));
        quitButton.OnClick(() => Leave(inStory ? launcher.ReturnToStoryScreen : launcher.ReturnButtonPressed));
        if (next.Alone)
        {
            AdjustForOnlyNextButton();
        }
    }

    private void AdjustForOnlyNextButton()
    {
        quitButton.Hidden();
        // Centres the button across the panel but keeps its height, which differs between portrait
        // (0) and landscape (30).
        nextButton.At(0, nextButton.Entity.LocalPosition.Y);
    }

    /// <summary>Only once: "next level" moves the story on, so a second click would skip a stage.</summary>
    private void Leave(Action action)
    {
        if (!leaving)
        {
            // Set before the action runs, so a press that arrives during it is ignored too.
            leaving = true;
            action();
            FinishedShowing();
        }
    }

    private void FinishedShowing()
    {
        // Fading the sources themselves also quiets the cries, which PlayCelebrating goes on
        // playing through Crowd.
        Music.TweenVolume(0, FadeOutSeconds);
        Crowd.TweenVolume(0, FadeOutSeconds);
    }

    /// <summary>
    /// More than a log: LocalStatistics sets won to 1 on the local winner's counter. Without a
    /// local online player, the lines show a new, empty counter.
    /// </summary>
    private void ShowOnlineStuff(VictoryData victoryData) => CheckPoints(LocalStatistics(victoryData));

    private void CheckPoints(PlayerMatchChallengeCounter counter) => Array.ForEach(
        [
            StatisticsRule,
            $"WON: {counter.won}",
            $"STOMPS: {counter.stomps}",
            $"FRONT_DISPUTE: {counter.frontDispute}",
            $"WON_WITHOUT_BEEN_STOMPED: {counter.wonWithoutBeenStomped}",
            $"JUMPS_ON_YELLOW_BIRD: {counter.jumpsOnYellowBird}",
            $"BIG_JUMPS_ON_YELLOW_BIRD: {counter.bigJumpsOnYellowBird}",
            $"WALL_JUMPS: {counter.wallJumps}",
            $"FALLINGS: {counter.fallings}",
            $"TIME_WITH_FLAG: {counter.timeWithFlag}",
            $"TIME_WITH_ALL_FLAGS: {counter.timeWithAllFlags}",
            $"COINS: {counter.coins}",
            $"EGGS_CONQUERED: {counter.eggsConquered}",
            StatisticsRule,
        ],
        Log.Debug);
}
