/*
 * Plays the logo and swaps the loading indicator and the form. PlayLogo builds one long sequence;
 * near its end AnimationCompleted reads loadingStatus and animationFinished, which the sign-in
 * callbacks may have set meanwhile, and picks the indicator, the form or the menu. The methods
 * that show or hide panels go through ChangePanels, which keeps the latest change in panelChange
 * and kills the one before, so two changes don't pull the same panels in opposite directions.
 */
using PimHoblins.Player;
using PimHoblins.Theme;

namespace PimHoblins.Account;

// What moves in the sign-in scene: the logo, and below it the loading indicator or the form.
public sealed partial class AuthLoading
{
    /// <summary>The scale that the logo's pieces pop in to.</summary>
    public const float PieceScale = 2;

    /// <summary>
    /// The layout scales the indicator's contents by one over this, so when fully shown they stand
    /// at their natural size.
    /// </summary>
    public const float IndicatorScale = 2.224f;

    private const float LogoDelaySeconds = 0.5f;
    private const float DiscAboveLogo = 2;
    private const float TextBackdropAlpha = 0.454902f;

    /// <summary>
    /// A share of the piece's size. On the logo, 480 high, the point 432 from the bottom stays put,
    /// so a height scale of 0.3 draws those 432 up to about 130 and the piece flattens upwards.
    /// </summary>
    private static readonly Vector2 SquashPivot = new(0.5f, 0.9f);
    private static readonly Vector2 Squashed = new(1.5f, 0.3f);

    public required Entity Logo;
    public required Entity RedCircleLogo;
    public required Entity SplashLogo;
    public required Entity TitleLogo;
    public required Entity HoblinsLogo;
    public required Entity loadingAnimation;
    public required Image loadingTextContainer;
    public required Label loadingText;
    public required Entity loadAccountGroup;
    public required Entity newLoginGroup;
    public required Entity introCircle;
    public required Entity introBG;

    /// <summary>The change between the form and the indicator; a new one cuts it short.</summary>
    private Tween? panelChange;

    /// <summary>The height that the logo rises to.</summary>
    public static float LogoHeight(Screen screen) => IsNarrow(screen) ? 310.46f : 370.46f;

    public void AnimationCompleted()
    {
        HoblinsLogo.TweenRotation(4, 3).Swaying();
        StartRoutine(PulseSplash());
        switch (loadingStatus)
        {
            // With animationFinished already true, the form was sent while the logo played and the
            // indicator is up, so no case matches and the panels stay as they are.
            case LoadingConnectionStatus.stillWaiting when !animationFinished:
                ShowLoadingAnimation();
                animationFinished = true;
                break;
            case LoadingConnectionStatus.logged:
                LoadMainMenu();
                break;
            case LoadingConnectionStatus.notLogged:
                ShowNewLogin();
                break;
        }
    }

    private static bool IsNarrow(Screen screen) => screen.Aspect < Utilities.targetAspect;

    /// <summary>The pieces pop in; then the logo jumps, squashes against the top of the screen and springs back.</summary>
    private void PlayLogo()
    {
        var mainSequence = Tween.Sequence(this)
            .ThenCall(() => Host.Audio.Play("menu/pop"))
            .Then(SplashLogo.TweenScale(PieceScale, 1).ElasticOut(1, 1))
            .With(TitleLogo.TweenScale(PieceScale, 1.8f).ElasticOut(1.7f, 0.7f))
            .ThenCall(() => Host.Audio.Play("menu/hoblin-showing"))
            .Then(HoblinsLogo.TweenScale(PieceScale, 1).ElasticOut(1.7f, 1))
            .ThenCall(() => Host.Audio.Play(UiSounds.Whoosh));
        WithDisc(piece => Rise(piece, 0.9f).Eased(EaseStyle.QuartEaseIn));
        mainSequence.ThenCall(() => SetPivots(SquashPivot)).ThenCall(() => Host.Audio.Play("character/head-hit", 0.4f));
        WithDisc(piece => piece.TweenScale(Squashed, 0.3f).Eased(EaseStyle.QuartEaseOut));
        WithDisc(piece => piece.TweenScale(1, 0.7f)
            .Eased((t, b, c, d) => ConcreteEaseMethods.ElasticEaseInOutFull(t, b, c, d, 1.8f, 1.2f)));
        mainSequence.ThenWait(0.5f).ThenCall(() => SetPivots(Anchor.Center)).ThenCall(AnimationCompleted).ThenWait(0.5f);
        WithDisc(piece => Rise(piece, 1.8f));

        // Adds the disc's move as the next step and the logo's beside it, so the two stay
        // together. The moves are created while the sequence is built, so both rises take their
        // height from the screen as it is then.
        void WithDisc(Func<Entity, Tween> move) => mainSequence.Then(move(RedCircleLogo)).With(move(Logo));
    }

    private Tween Rise(Entity piece, float seconds) =>
        piece.TweenLocalY(LogoHeight(Host.Screen) + (piece == RedCircleLogo ? DiscAboveLogo : 0), seconds);

    private void SetPivots(Vector2 pivot)
    {
        Utilities.SetPivot(RedCircleLogo.Rect(), pivot);
        Utilities.SetPivot(Logo.Rect(), pivot);
    }

    /// <summary>
    /// The pause counts from the start of a pulse. A pulse lasts 0.5 + 1 = 1.5 seconds and the
    /// shortest pause is 3, so pulses don't overlap.
    /// </summary>
    private IEnumerator<Wait> PulseSplash()
    {
        while (true)
        {
            yield return Wait.RealSeconds(Host.CosmeticRandom.Range(3, 7));
            Tween.Sequence(this)
                .Then(SplashLogo.TweenScale(1.5f, 0.5f).Eased(EaseStyle.SineEaseInOut))
                .Then(SplashLogo.TweenScale(PieceScale, 1).ElasticOut(1.7f, 0.6f));
        }
    }

    private TweenSequence ShowLoadingAnimation() => ChangePanels(isFormUsable: false)
        .With(loadingAnimation.TweenScale(IndicatorScale, 1.8f).ElasticOut(1.7f, 0.7f))
        .With(loadingTextContainer.TweenAlpha(TextBackdropAlpha, 1))
        .With(loadingText.TweenAlpha(1, 1));

    private void HideEverythingAndShowLoadingAnimation()
    {
        authUsername.Unfocus();
        ShowLoadingAnimation().With(loadAccountGroup.TweenScale(0, 0.5f)).With(newLoginGroup.TweenScale(0, 0.5f));
    }

    private void ShowNewLogin()
    {
        ChangePanels(isFormUsable: true)
            .With(loadingText.TweenAlpha(0, 0.5f))
            .With(loadingTextContainer.TweenAlpha(0, 0.5f))
            .With(loadingAnimation.TweenScale(0, 0.7f))
            .Then(loadAccountGroup.TweenScale(1, 0.7f).ElasticOut(0.5f, 1))
            .Then(newLoginGroup.TweenScale(1, 0.7f).ElasticOut(0.5f, 1));

        // An alert would take the keyboard away again.
        var change = panelChange;
        // The wait also ends when another change replaces this one, so the check inside must tell
        // the two endings apart: focus after a newer change could bring the keyboard up over the
        // indicator.
        After(Wait.Until(() => change != panelChange || Alert.Current.Showing is null), () =>
        {
            if (change == panelChange)
            {
                authUsername.Focus();
            }
        });
    }

    /// <summary>
    /// Both groups need a UiGroup. Input is switched before any tween runs, so a form on its way
    /// out stops taking it at once. The caller must add a tween for whatever the killed change may
    /// have left halfway.
    /// </summary>
    private TweenSequence ChangePanels(bool isFormUsable)
    {
        loadAccountGroup.Get<UiGroup>().Interactable = newLoginGroup.Get<UiGroup>().Interactable = isFormUsable;
        panelChange?.Kill();
        var change = Tween.Sequence(this);
        panelChange = change;
        return change;
    }
}
