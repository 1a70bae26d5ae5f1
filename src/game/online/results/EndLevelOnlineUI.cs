/*
 * Drives the result screen as a timed routine. AnimateUI starts ShowUI, which stores the old
 * progress, requests the points, moves the two lower panels out of view, fills the podium, drops
 * the card in and ends by starting ShowPoints. It also sets localWin, which the later panels read
 * to choose bonuses, pace and the video offer. PopIn and SlideTo serve those panels as well. A
 * screen should be animated once, because several offsets are added to the current positions.
 */
using PimHoblins.Account;
using PimHoblins.Frontend;
using PimHoblins.Match;
using PimHoblins.Player;

namespace PimHoblins.Online;

/// <summary>
/// The end of an online match. This file has the podium; the others have the pass and rank panel that follows it,
/// and the last panel with the video offer and the ways out.
/// </summary>
public sealed partial class EndLevelOnlineUI : EndScreen
{
    private const float Tiny = 0.001f;
    private const float LoneScale = 1.5f;
    private const string cheersClip = "podium/cheers";
    private const string defeatedCheersClip = "podium/defeated-cheers";
    private const string lastSongClip = "podium/last-song";
    private const string winnerCountClip = "podium/winner-count";
    private const string loosersCountClip = "podium/losers-count";

    public required Canvas canvas;
    public required Entity uiPanel;
    public required Entity victoryBG;
    public required Entity defeatedBG;
    public required Label title;
    public required Label teamNickName;
    public required Template victoryParticleEffect;
    public required Template defeatedParticleEffect;

    /// <summary>
    /// Set in OnCreate, which has to run before AnimateUI.
    /// </summary>
    private OnlineAccountManager onlineAccountManager = null!;
    private bool localWin;

    public override void AnimateUI(VictoryData victoryData, LevelData levelData) => StartRoutine(ShowUI(victoryData, levelData));

    public override void OnDisconnected(DisconnectReason reason) => Log.Debug("Player Disconnected");

    protected override void OnCreate() => onlineAccountManager = OnlineAccountManager.instance;

    /// <summary>
    /// Relies on AddNamedPodium giving the slots a label of this name.
    /// </summary>
    private static Label NameOf(PodiumSlot slot) => slot.Entity.Child(OnlineResultLayout.NickName).Get<Label>();

    private IEnumerator<Wait> ShowUI(VictoryData victoryData, LevelData levelData)
    {
        if (Host.Screen.Aspect < Utilities.targetAspect)
        {
            Log.Debug($"{Scene.Get<ResolutionManager>().sizeDifference.X}");
        }

        // The bars keep the values from before the match, to move on from there once the backend has answered.
        RememberProgress();
        onlineAccountManager.CalculatePoints(LocalStatistics(victoryData));
        // Puts the left edge of a centred panel on the right edge of the canvas: with a panel of
        // 310 and a canvas of 800, x becomes 155 + 400 = 555. lastMenu goes half its width
        // further, to 310 + 400 = 710.
        gamePoinsMenu.LocalPosition += new Vector2((gamePoinsMenu.Rect().Width + canvas.Size.X) / 2, 0);
        lastMenu.LocalPosition += new Vector2(lastMenu.Rect().Width + canvas.Size.X / 2, 0);
        localWin = victoryData.victoriousPlayers.Exists(winner => winner.IsOnlineAndLocal);
        FillPodium(victoryData, levelData);
        Crowd.PlayOnce(Assets.Sound(localWin ? cheersClip : defeatedCheersClip));
        yield return Wait.RealSeconds(0.7f);

        // The card is still above the screen here, so title and background change out of sight.
        title.Term = localWin ? "victory" : "defeated";
        (victoryBG.Active, defeatedBG.Active) = (localWin, !localWin);
        if (localWin)
        {
            Music.PlayOnce(Assets.Sound(lastSongClip));
        }

        uiPanel.TweenLocalY(0, 1).ElasticOut(amplitude: 0.3f, period: 1);
        canvas.Entity.Child("Effects").AddChild(localWin ? victoryParticleEffect : defeatedParticleEffect);
        yield return Wait.RealSeconds(0.5f);

        Crowd.Volume = 0.3f;
        if (victoryData.victoriousPlayers.Count > 0)
        {
            StartRoutine(PlayCelebrating(afterEach: () => Crowd.Volume -= Crowd.Volume > 0.5f ? 0.02f : 0));
        }

        yield return Wait.RealSeconds(1);

        ShowKeptInvitation();
        Music.Volume = 0.3f;
        PopIn(podium.slots[0].score.Entity, 0.4f, amplitude: 2, period: 1);
        After(Wait.RealSeconds(0.15f), () => Music.PlayOnce(Assets.Sound(winnerCountClip)));
        yield return Wait.RealSeconds(0.3f);

        foreach (var score in podium.LosersScores)
        {
            score.TweenScale(1, 0.6f).ElasticOut(amplitude: 2, period: 1);
        }

        Music.Volume = 0.1f;
        Music.PlayOnce(Assets.Sound(loosersCountClip));
        yield return Wait.RealSeconds(0.3f);

        StartRoutine(ShowPoints());
    }

    private void FillPodium(VictoryData victoryData, LevelData levelData)
    {
        podium.Show(victoryData, levelData);
        podium.slots.ForEach(slot => NameOf(slot).Text = slot.Player?.nickname ?? "");
        // The pattern fails on an empty list and otherwise takes the last winner. For a couple
        // listed as A and B, the team label gets the nickname of B; in other team modes it stays
        // hidden.
        if (victoryData.victoriousPlayers is not [.., var lastWinner])
        {
            StandAlone(podium.slots[0]);
        }
        else if (levelData.teamMode == TeamMode.Couple)
        {
            teamNickName.Entity.Active = true;
            teamNickName.Text = lastWinner.nickname;
        }
    }

    /// <summary>A player who is out while the others play on has the card to themself.</summary>
    private static void StandAlone(PodiumSlot slot)
    {
        slot.hoblin.Entity.LocalScale = new Vector2(-LoneScale, LoneScale);
        slot.hoblin.Entity.LocalPosition += new Vector2(0, 100);
        slot.score.Entity.LocalPosition += new Vector2(0, 80);
        slot.Entity.Child("Step").LocalPosition += new Vector2(0, 83);
        NameOf(slot).Scaled(LoneScale).Entity.LocalPosition += new Vector2(0, 120);
        // The cloud was added to the podium and not to the slot, hence the step up to the parent.
        slot.Entity.Parent!.Child("Cloud").Active = true;
    }

    private void PopIn(Entity piece, float realSeconds, float amplitude = 0.6f, float period = 0.8f, float realDelay = 0)
    {
        // A piece can be popped again, as the timed bonus is, and an older tween must not go on
        // changing its scale.
        piece.KillTweens();
        (piece.Active, piece.LocalScale) = (true, new Vector2(Tiny));
        // Turns real seconds into game seconds: at a time scale of 0.5, 0.4 real seconds become
        // 0.2 game seconds, which last 0.4 real ones. The scale is read at the call, so changing
        // it during the tween changes the real length.
        piece.TweenScale(1, realSeconds * Clock.TimeScale).ElasticOut(amplitude, period).Delayed(realDelay * Clock.TimeScale);
    }

    private void SlideTo(Entity panel, float x)
    {
        // The points panel slides in and later out, so an unfinished slide is dropped first.
        panel.KillTweens();
        panel.TweenLocalX(x, 1).ElasticOut(amplitude: 1, period: 0.5f).InRealTime();
    }

    private void ShowKeptInvitation() => Host.Get<MessageListener>().VerifyForMessage();
}
