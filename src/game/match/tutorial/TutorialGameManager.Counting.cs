/*
 * Counts what the player achieves on a page and celebrates when the page is done. StartCounting
 * opens the count; AddToCounter then raises it and starts either the routine for a step or the one
 * for completion. Completion parks the count far below zero, turns the counter over to its tick
 * and, after a pause, calls ChooseNewTutorialPage, which brings up the next page or ends the
 * tutorial.
 */
using PimHoblins.Player;

namespace PimHoblins.Match;

// The counter of a page. Its number and its tick are the two faces of a token, which turns by narrowing to nothing.
public sealed partial class TutorialGameManager
{
    /// <summary>So far below zero that nothing done between two pages completes the next.</summary>
    private const int CountBetweenPages = -20;

    private const float NarrowCounterShift = 30;
    private const float ChimeVolume = 0.4f;
    private const float TurnSeconds = 0.5f;

    private static readonly Vector2 EdgeOn = new(0, 1);

    public required Template counterCompleted;
    public required Template checkCompleted;
    public required Sound stepCompleteClip;
    public required Sound areaCompleteClip;
    public required Sound areaCheckClip;
    public required Sound areaCompleteSparkleClip;
    public required Sound areaCheckSparkleClip;
    public required Sound cheersClip;

    public int currentCount { get; private set; }
    public int currentMaxCount { get; private set; }

    /// <summary>
    /// Follows tutorialPage, so a routine that uses it must be done with it before the page
    /// changes.
    /// </summary>
    private Entity Counter => counters[tutorialPage];
    private Entity CounterValue => Counter.Child("CounterValue");

    /// <summary>The player has done what the page teaches once more.</summary>
    public void AddToCounter()
    {
        // With a maximum of 3, counts 1 and 2 are steps and 3 completes the page. After that the
        // count goes on from -20, where neither branch is taken.
        currentCount++;
        if (currentCount >= currentMaxCount)
        {
            StartRoutine(AddToCounterComplete());
        }
        else if (currentCount > 0)
        {
            StartRoutine(AddToCounterStep());
        }
    }

    private void StartCounting()
    {
        (currentCount, currentMaxCount) = (0, maxCount[tutorialPage]);
        if (ScreenIsNarrow && (tutorialPage == 0 || OnLastPage))
        {
            // The shift is relative, so StartCounting must run once a page; a second run would
            // move the counter by 60.
            Counter.LocalPosition -= new Vector2(NarrowCounterShift, 0);
        }

        ShowCount();
        CounterValue.TweenScale(1, 0.7f).Eased(EaseStyle.BounceEaseOut);
        tutorialPages[tutorialPage].FindInChildren<TutorialGoal>()?.Appear();

        // The dummy is safe until its page counts: an uncounted stomp would leave it too few lives to complete the page.
        player2.Get<PlayerControl>().isInvencible = !OnLastPage;
    }

    private void ShowCount()
    {
        // Ends a punch that is still running, so that the next tween starts from the settled
        // scale.
        CounterValue.CompleteTweens();
        CounterValue.Get<Label>().Text = $"{currentCount}/{currentMaxCount}";
    }

    private IEnumerator<Wait> AddToCounterStep()
    {
        yield return Wait.RealSeconds(0.2f);
        ShowCount();
        CounterValue.PunchScale(1, seconds: 0.7f, vibrato: 4, elasticity: 0.7f);
        audioSource.PlayOnce(stepCompleteClip, ChimeVolume);
    }

    private IEnumerator<Wait> AddToCounterComplete()
    {
        yield return Wait.RealSeconds(0.1f);
        ShowCount();
        CounterValue.PunchScale(1, seconds: 0.7f, vibrato: 5, elasticity: 0.7f);
        StartRoutine(RotateCounter());
        // Comes after ShowCount, or the card would read -20 instead of the full count.
        currentCount = CountBetweenPages;
        audioSource.PlayOnce(areaCompleteClip, ChimeVolume);
    }

    private IEnumerator<Wait> RotateCounter()
    {
        Scene.Instantiate(counterCompleted, Counter.Position);
        yield return Wait.Seconds(0.25f);
        audioSource.PlayOnce(areaCompleteSparkleClip, ChimeVolume);
        yield return Wait.Seconds(2.25f);

        var tick = Counter.Child("Checked");
        // The number narrows to zero width before the tick grows, so the two faces don't overlap.
        Tween.Sequence(Counter)
            .Then(CounterValue.TweenScale(EdgeOn, TurnSeconds).Eased(EaseStyle.BounceEaseOut))
            .Then(tick.TweenScale(1, TurnSeconds).Eased(EaseStyle.BounceEaseOut))
            .With(tick.PunchPosition(new Vector2(0, 30), seconds: 0.6f, vibrato: 7, elasticity: 0.4f));
        Scene.Instantiate(checkCompleted, tick.Position);
        audioSource.PlayOnce(areaCheckClip, ChimeVolume);
        audioSource.PlayOnce(areaCheckSparkleClip, ChimeVolume);
        if (OnLastPage)
        {
            audioSource.PlayOnce(cheersClip, 0.1f);
        }

        yield return Wait.Seconds(3);
        // Comes about 5.6 seconds after the last touch: 0.1 before the turn starts, 2.5 up to the
        // tick and 3 to enjoy it.
        ChooseNewTutorialPage();
    }
}
