/*
 * Plays the main menu's entrance, in full after sign-in and otherwise completed at once. The full
 * path runs LoadingAnimation, which hides the pieces and opens the circle, then AnimateMenu, which
 * builds mainSequence. When that sequence completes, by itself or through AccelerateAnimation,
 * InitialAnimationComplete loads the character and SecondAnimation brings in the music and the
 * last pieces.
 */
using PimHoblins.Theme;

namespace PimHoblins.Frontend;

// The opening: a circle uncovers the menu, its pieces pop in one by one, and the character arrives.
public sealed partial class MainMenu
{
    private const float HiddenScale = 0.005f;
    private const float SlideSeconds = 0.4f;
    private const float PopVolume = 0.7f;

    /// <summary>
    /// Seconds on the timeline of mainSequence, kept apart from the pops themselves, so a pop that
    /// is moved there needs its sound moved here.
    /// </summary>
    private static readonly float[] PopSoundTimes = [0.95f, 1.25f, 1.8f, 2, 2.2f, 2.7f, 2.9f, 3.3f, 3.5f, 3.9f];

    public Sound buttonTapClip = null!;

    private AudioSource audioSource = null!;
    /// <summary>
    /// Null until AnimateMenu builds it, and until then AccelerateAnimation does nothing.
    /// </summary>
    private TweenSequence? mainSequence;
    private float pitchCounter = 0.5f;
    private bool shouldPlayPop = true;

    public void StartAnimation()
    {
        if (CameFromSignIn)
        {
            StartRoutine(LoadingAnimation());
        }
        else
        {
            AnimateMenuAndAutoComplete();
        }
    }

    public void AnimateMenuAndAutoComplete()
    {
        // Cleared before the sequence is completed, so that sound callbacks run on the way to its
        // end stay silent.
        shouldPlayPop = false;
        AnimateMenu();
        AccelerateAnimation();
    }

    public void AccelerateAnimation() => mainSequence?.Complete();

    private static Tween Pop(Entity element, float seconds = 1, float amplitude = 1.3f, float period = 0.7f) =>
        element.TweenScale(1, seconds).ElasticOut(amplitude, period);

    private IEnumerator<Wait> LoadingAnimation()
    {
        introBG.Active = introCircle.Active = true;
        yield return Wait.Seconds(0.3f);
        // The pieces are shrunk before the circle starts to open, or they would be seen at full
        // size and then vanish.
        DefaultElementsAnimationState();
        introCircle.TweenScale(Iris.OpenScale, 1.4f).OnComplete(AnimateMenu);
    }

    private void DefaultElementsAnimationState()
    {
        // A piece listed here stays almost invisible until something pops it. The shames button,
        // the rank, the friends message and the lightnings are popped after mainSequence, not in
        // it.
        Entity[] popping =
        [
            myShameBG, myFriendsShameBG, myFriendsShameStroke, myRank, shamesButton.Entity, adventureModeButton.Entity,
            playButton.Entity, friendsButton.Entity, salesButton, salesTimer, salesProduct, pimPassButton, pimPassProduct,
            pimPassNewReward, friendsInTheFutureMessage, .. lightnings,
        ];
        foreach (var element in popping)
        {
            element.LocalScale = new Vector2(HiddenScale);
        }

        // Half the extra screen size moves these three with the screen's edges. They start further
        // out than where AnimateMenu sends them: the challenges button slides from 207.8 to 147.8
        // beyond the edge offset.
        var edge = 0.5f * sizeDifference;
        challengesButton.LocalPosition = challengesButton.LocalPosition with { X = edge.X + 207.8251f };
        weeklyContentButton.LocalPosition = weeklyContentButton.LocalPosition with { Y = edge.Y + 360 };
        settingsButton.LocalPosition = settingsButton.LocalPosition with { Y = edge.Y + 328.7629f };
    }

    private void AnimateMenu()
    {
        Settings.Set(SettingKeys.MenuAnimationShouldShow, 0);
        introBG.Active = introCircle.Active = false;

        var edge = 0.5f * sizeDifference;
        mainSequence = Tween.Sequence(this)
            .At(0.7f, Pop(myShameBG, 1.5f, 2.2f, 1))
            .At(1, Pop(myFriendsShameBG, 1.5f, 1.1f))
            .At(1.25f, Pop(myFriendsShameStroke, 1.5f, 1.1f))
            .At(1.6f, Pop(adventureModeButton.Entity))
            .At(1.8f, Pop(playButton.Entity))
            .At(2, Pop(activeBonus, amplitude: 1.5f)).With(Pop(friendsButton.Entity))
            .At(2.5f, Pop(salesButton))
            .At(2.7f, Pop(salesTimer)).With(Pop(salesProduct)).With(Pop(pimPassButton))
            .At(2.9f, Pop(pimPassProduct)).With(Pop(pimPassNewReward))
            .At(3.1f, challengesButton.TweenLocalX(edge.X + 147.7979f, SlideSeconds).Eased(EaseStyle.CubicEaseOut))
            .At(3.3f, weeklyContentButton.TweenLocalY(edge.Y / 2 + 298.5f, SlideSeconds).Eased(EaseStyle.CubicEaseOut))
            .At(3.7f, settingsButton.TweenLocalY(edge.Y + 280.7f, SlideSeconds).Eased(EaseStyle.CubicEaseOut));
        foreach (var time in PopSoundTimes)
        {
            // An empty sequence serves as a callback at the given time.
            mainSequence.At(time, Tween.Sequence(this).OnComplete(PlayPopAudio));
        }

        mainSequence.OnComplete(InitialAnimationComplete);
    }

    private void PlayPopAudio()
    {
        if (shouldPlayPop)
        {
            // Raised before playing, so the pitch climbs from 0.6 at the first pop to 1.5 at the
            // tenth.
            pitchCounter += 0.1f;
            audioSource.PlayOnce(buttonTapClip, PopVolume, pitchCounter);
        }
    }

    private void InitialAnimationComplete()
    {
        accelerateButton.Active = false;
        lightnings.ForEach(lightning => Pop(lightning, amplitude: 1));
        characterController.LoadPlayerCharacter(playAudio: true);
        StartRoutine(SecondAnimation());
    }

    private IEnumerator<Wait> SecondAnimation()
    {
        const float RankDelay = 0.4f;
        yield return Wait.RealSeconds(0.3f);
        StartMusic();
        Pop(shamesButton.Entity);
        Pop(myRank).Delayed(RankDelay);
        Pop(friendsInTheFutureMessage).Delayed(RankDelay);

        // The lightnings began a pop of one second in InitialAnimationComplete. The two waits add
        // up to 1.1 seconds, so the endless punch starts from their full scale and not from one in
        // mid-pop.
        yield return Wait.RealSeconds(0.8f);
        loggedFriend.Active = true;
        lightnings.ForEach(lightning => lightning.PunchScale(new Vector2(0, 0.175f), 2.6f, 1, 0.3f).Loops(Tween.Forever));
        VerifyBonus();
    }

    private void StartMusic() => Scene.Get<AudioManager>().PlayMenuMusic();
}
