/*
 * Animates the pause overlay in and out and carries out the player's choice. AnimateUI brings the
 * parts in from the hidden state their template gives them. ContinueGame plays that backwards
 * through HideUI before unpausing, while GoToMenu leaves at once. Both share the leaving flag, so
 * the first choice wins and later presses do nothing.
 */
using PimHoblins.Account;

namespace PimHoblins.Match;

/// <summary>The overlay of a paused match. The game's time stands still, so all of it runs on real time.</summary>
public sealed class PauseController : Component
{
    private const float FadeSeconds = 0.4f;
    private const float HideSeconds = 0.5f;

    public required Image ditherImage;
    public required Image fadeImage;
    public required Entity emblem;
    public required Entity panelTransform;
    public float panelHeightTarget = -203.7f;
    public float panelHeight = -425.39f;

    private bool leaving;

    public void AnimateUI()
    {
        (ditherImage.Alpha, fadeImage.Alpha) = (0, 0);
        ditherImage.TweenAlpha(0.6f, FadeSeconds).InRealTime();
        fadeImage.TweenAlpha(0.35f, FadeSeconds).InRealTime();
        emblem.TweenScale(1, FadeSeconds).Eased(EaseStyle.BackEaseOut).InRealTime();
        panelTransform.TweenLocalY(panelHeightTarget, 0.6f).Eased(EaseStyle.BounceEaseOut).InRealTime();
    }

    public void ContinueGame()
    {
        if (!leaving)
        {
            // Set before the routine starts, because the buttons stay on screen for the half
            // second that HideUI takes.
            leaving = true;
            StartRoutine(HideUI());
        }
    }

    public void GoToMenu()
    {
        if (leaving)
        {
            return;
        }

        leaving = true;

        // On the first run the way to the menu leads through signing in; without it the menu reports a lost connection.
        if (Scene.Find<TutorialGameManager>() is { } tutorial && string.IsNullOrEmpty(OnlineAccountManager.instance.displayName))
        {
            GameManager.instance.UnPauseGame();
            tutorial.FinishedTutorial(skippedTutorial: true);
        }
        else
        {
            Scene.Get<LoadMatchHelper>().ReturnButtonPressed();
        }
    }

    private IEnumerator<Wait> HideUI()
    {
        // Continuing within the first 0.6 s finds opening tweens still running; left alive, they
        // would pull the same alpha, scale and height against the closing ones.
        foreach (var opening in (object[])[ditherImage, fadeImage, emblem, panelTransform])
        {
            opening.KillTweens();
        }

        ditherImage.TweenAlpha(0, FadeSeconds).InRealTime();
        fadeImage.TweenAlpha(0, FadeSeconds).InRealTime();
        emblem.TweenScale(0, FadeSeconds).Eased(EaseStyle.BackEaseIn).InRealTime();
        panelTransform.TweenLocalY(panelHeight, HideSeconds).Eased(EaseStyle.BackEaseIn).InRealTime();
        // Waits for the panel, whose 0.5 s outlasts the 0.4 s fades, so the game resumes and the
        // overlay is destroyed after everything has gone.
        yield return Wait.RealSeconds(HideSeconds);
        GameManager.instance.UnPauseGame();
        Entity.Destroy();
    }
}
