/*
 * Plays the defeat screen as one timed routine. AnimateUI reports the game over, shrinks the
 * button and starts ShowUI, which dresses the hoblin, slides the panel up, starts the particles,
 * grows the score and finally brings in the button. The waits add up to about 4.8 s before the
 * button can be used.
 */
using PimHoblins.Player;
using PimHoblins.Theme;

namespace PimHoblins.Match;

/// <summary>The end of a lost story stage: the player's hoblin in the rain, its score, and the way back.</summary>
public sealed class DefeatedEndLevel : Component
{
    private const float PanelY = -52.8f;

    // Sounds
    private const string cheersClip = "podium/defeated-cheers";
    private const string lastSongClip = "podium/defeated-song";
    private const string loosersCountClip = "podium/losers-count";

    public required Image fadeImage;
    public required Entity uiPanel;
    public required Label score;
    public required ThemeButton button;
    public required HoblinFigure hoblin;
    public required Template defeatedParticleEffect;

    public void AnimateUI(PlayerControl playerControl, LevelData levelData)
    {
        Host.Find<GameServices>()?.Analytics.Send(StandardEvent.GameOver, ("levelIndex", levelData.world));
        button.Scaled(0);
        StartRoutine(ShowUI(playerControl));
    }

    private IEnumerator<Wait> ShowUI(PlayerControl playerControl)
    {
        // Cheers and song get a source each, since the song starts half a second after the cheers.
        var (music, crowd) = (Entity.Add<AudioSource>(), Entity.Add<AudioSource>());
        hoblin.AddSkinShame(isVictoryPose: false, playerControl);
        score.Text = $"{playerControl.kills}";
        fadeImage.Alpha = 0;
        fadeImage.TweenAlpha(0.8f, 1);
        crowd.PlayOnce(Assets.Sound(cheersClip));
        yield return Wait.RealSeconds(0.5f);

        music.PlayOnce(Assets.Sound(lastSongClip));
        uiPanel.TweenLocalY(PanelY, 0.8f);
        yield return Wait.RealSeconds(0.3f);

        Entity.Child(EndLevelTemplates.EffectsName).AddChild(defeatedParticleEffect);
        yield return Wait.RealSeconds(2.3f);

        // Waits for the tween itself to end, so that the punch starts from the full size of 1 and
        // doesn't compete with the growth for the same scale.
        yield return Wait.For(score.Entity.TweenScale(1, 0.3f));
        score.Entity.PunchScale(1.1f, seconds: 1, vibrato: 5);
        music.PlayOnce(Assets.Sound(loosersCountClip), volume: 0.3f, pitch: 1);
        yield return Wait.RealSeconds(1);

        button.Entity.TweenScale(1, 1).Eased(EaseStyle.BounceEaseOut);
        yield return Wait.RealSeconds(0.4f);
        // The click and the keys are attached here, 0.4 s into the button's growth of 1 s; earlier
        // presses of Enter or Escape have no effect through this button.
        button.OnClick(Scene.Get<LoadMatchHelper>().ReturnToStoryScreen).Keys = [Key.Enter, Key.Escape];
    }
}
