/*
 * Runs the last panel of an online result, from the Next button to the change of scene. NextMenu
 * starts ShowLastMenu, which offers the video to a local winner whose waiting time is over and
 * otherwise shows a countdown or an invitation. WathAd starts the video, whose events lead through
 * RewardPlayer to the account manager, and that calls back ShowReward. PlayAgain and Quit both go
 * through Leave, which reports the match, sets it back to the menu and changes the scene. localWin
 * and onlineAccountManager must be set before ShowLastMenu runs.
 */
using PimHoblins.Account;
using PimHoblins.Frontend;
using PimHoblins.Match;
using PimHoblins.Player;

namespace PimHoblins.Online;

// A winner is offered coins for watching a video; everyone chooses between another match and the menu.
public sealed partial class EndLevelOnlineUI
{
    /// <summary>
    /// The remaining minutes from which CountdownText takes text 1 instead of text 2. It matters
    /// when no full hour is left: 2 h 59 min gives text 3 with a 2, 25 min gives text 1, and 9 min
    /// 59 s gives text 2.
    /// </summary>
    private const int FewMinutes = 10;

    public required Entity lastMenu;
    public required Entity watchAnAdButton;
    public required Entity noAdAvailable;
    public required Label noAdText;
    public required Button playAgainButton;
    public required Button quitButton;
    public required MessageUI messageUI;
    public required PresentableData adPrizeData;

    /// <summary>
    /// Stays Unavailable unless ShowLastMenu makes the offer, which turns it into DidntWatched;
    /// ShowReward makes it Watched. PlayAgain sends the value it has at that moment.
    /// </summary>
    private AdWatch adWatch = AdWatch.Unavailable;
    private bool rewardedAlready;
    private bool leaving;

    private GameServices Services => Host.Get<GameServices>();

    /// <summary>Whole days are left out; the wait is never that long.</summary>
    public static string CountdownText(TimeSpan left) => left.Hours > 0
        ? Localization.Fill(Localization.Translate("Countdown for next reward 3"), "VALUE", $"{left.Hours}")
        : Localization.Translate(left.Minutes >= FewMinutes ? "Countdown for next reward 1" : "Countdown for next reward 2");

    public void NextMenu()
    {
        // A second click while the panel slides away would bring it back.
        nextButton.ClearListeners();
        // Escape is bound to the Quit button too, so Next gives up its keys before the last panel
        // comes in.
        nextButton.Keys = [];
        StartRoutine(ShowLastMenu());
    }

    public void WathAd()
    {
        Services.Video.TrackNetworkState();
        if (Services.Video.IsAvailable)
        {
            Services.Video.Show();
        }
    }

    public void SendWatchAnalyticsEvent() => Services.Analytics.Send("Ad Watch", ("status", adWatch.ToString()));

    public void PlayAgain() => Leave(TransitionData.transitionDataBetweenScenes(SceneNames.Lobby, true), match =>
    {
        SendWatchAnalyticsEvent();
        ReportButton("Play Again", match);
    });

    public void Quit() => Leave(TransitionData.transitionDataForMainMenu(), match =>
    {
        Room.Disconnect();
        ReportButton("Quit", match, ("humanPlayers", match.humanPlayers));
    });

    /// <summary>
    /// Each handler added here is removed in OnDisable. One that is not would stay attached while
    /// the screen is disabled, and would be called twice per event after the next OnEnable.
    /// </summary>
    protected override void OnEnable()
    {
        base.OnEnable();
        var video = Services.Video;
        video.Opened += RewardedVideoAdOpenedEvent;
        video.Closed += RewardedVideoAdClosedEvent;
        video.AvailabilityChanged += RewardedVideoAvailabilityChangedEvent;
        video.Started += RewardedVideoAdStartedEvent;
        video.Ended += RewardedVideoAdEndedEvent;
        video.Rewarded += RewardedVideoAdRewardedEvent;
        video.ShowFailed += RewardedVideoAdShowFailedEvent;
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        var video = Services.Video;
        video.Opened -= RewardedVideoAdOpenedEvent;
        video.Closed -= RewardedVideoAdClosedEvent;
        video.AvailabilityChanged -= RewardedVideoAvailabilityChangedEvent;
        video.Started -= RewardedVideoAdStartedEvent;
        video.Ended -= RewardedVideoAdEndedEvent;
        video.Rewarded -= RewardedVideoAdRewardedEvent;
        video.ShowFailed -= RewardedVideoAdShowFailedEvent;
    }

    protected override void OnAppPause(bool paused) => Services.Video.SetPaused(paused);

    private IEnumerator<Wait> ShowLastMenu()
    {
        // Reads the x of lastMenu before the next call moves it, so the old panel leaves to the
        // left as far as the new one comes from the right: to -710 if lastMenu waits at 710.
        SlideTo(gamePoinsMenu, -lastMenu.LocalPosition.X);
        SlideTo(lastMenu, 0);
        yield return Wait.RealSeconds(0.7f);

        // Zero or less means that the reward is due, so a winner who gets the countdown has a
        // positive time left.
        var untilReward = onlineAccountManager.adVideoRenew - Clock.UtcNow.UtcDateTime;
        if (localWin && untilReward <= TimeSpan.Zero)
        {
            adWatch = AdWatch.DidntWatched;
            PopIn(watchAnAdButton, 0.5f);
            yield return Wait.RealSeconds(0.2f);
        }
        else
        {
            ShowNoOffer(localWin ? CountdownText(untilReward) : "");
        }

        ShowKeptInvitation();
        PopIn(playAgainButton.Entity, 0.5f);
        PopIn(quitButton.Entity, 1, realDelay: 0.1f);
    }

    /// <summary>
    /// The well and the video button share one place in the layout, so they swap. An empty reason
    /// brings up the invitation; any other text hides it.
    /// </summary>
    private void ShowNoOffer(string reason)
    {
        (watchAnAdButton.Active, noAdAvailable.Active) = (false, true);
        noAdText.Text = reason;
        noAdAvailable.Child(OnlineResultLayout.Invitation).Active = reason == "";
    }

    private void RewardPlayer()
    {
        // Ended and Rewarded both lead here. The flag goes up before the request, so a second
        // event is ignored even while the answer is still on its way.
        if (!rewardedAlready)
        {
            rewardedAlready = true;
            onlineAccountManager.RewardFromVideo(ShowReward);
        }
    }

    private void ShowReward(int coins)
    {
        // The answer may come after the player has left this scene.
        if (!Exists)
        {
            return;
        }

        if (coins == 0)
        {
            Alert.Show("ops!", "You have to wait a little longer for this reward.", "OK!");
        }
        else
        {
            messageUI.ShowPassPrize(adPrizeData);
            messageUI.ChangeTitle(Localization.Translate("Video Reward"));
            messageUI.ChangeMessage(Localization.Fill(Localization.Translate("coins added"), "COINSVALUE", $"{coins}"));
        }

        ShowNoOffer("");
        adWatch = AdWatch.Watched;
    }

    /// <summary>Only once, and <paramref name="report"/> is given the match while it still says what was played.</summary>
    private void Leave(TransitionData destination, Action<LevelData> report)
    {
        if (leaving)
        {
            return;
        }

        leaving = true;
        var match = GameManager.instance.levelData;
        report(match);
        (match.gameMode, match.isOnline) = (GameMode.Menu, false);
        TransitionManager.instance.TransitionToScene(destination);
    }

    private void ReportButton(string button, LevelData match, params (string, object?)[] more) => Services.Analytics.Send(
        "End Online Game Button Triggered",
        [("button", button), ("won", localWin), ("level", match.world), ("mode", match.gameMode.ToString()), .. more]);

    private void RewardedVideoAdOpenedEvent() => Log.Debug(nameof(RewardedVideoAdOpenedEvent));

    private void RewardedVideoAdClosedEvent() => Log.Debug(nameof(RewardedVideoAdClosedEvent));

    private void RewardedVideoAvailabilityChangedEvent(bool available) =>
        Log.Debug(nameof(RewardedVideoAvailabilityChangedEvent));

    private void RewardedVideoAdStartedEvent() => Log.Debug(nameof(RewardedVideoAdStartedEvent));

    private void RewardedVideoAdShowFailedEvent(string error) => Log.Debug(nameof(RewardedVideoAdShowFailedEvent));

    private void RewardedVideoAdEndedEvent()
    {
        Log.Debug(nameof(RewardedVideoAdEndedEvent));
        RewardPlayer();
    }

    private void RewardedVideoAdRewardedEvent(string placement)
    {
        Log.Debug(nameof(RewardedVideoAdRewardedEvent));
        RewardPlayer();
    }
}
