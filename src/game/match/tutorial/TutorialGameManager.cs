/*
 * Runs the tutorial as a chain of timed routines: the iris opens on the first page, the count
 * starts, and when a page is complete the strip slides to the next, until the last one ends in
 * FinishedTutorial. The scene builder must have filled the page lists and the dummy's fields
 * before Start runs. The player, counter and maximum in use are looked up with tutorialPage, so
 * skin, buttons and count are set up again after it changes. On the last page progress comes from
 * Killed, which takes a life from the dummy at a stomp.
 */
using PimHoblins.Frontend;
using PimHoblins.Player;
using PimHoblins.Theme;

namespace PimHoblins.Match;

/// <summary>
/// The guided match of the first run: four pages side by side, each with a character of its own and one thing to learn.
/// This file leads from page to page; the other counts what the player does.
/// </summary>
public sealed partial class TutorialGameManager : BattleManager
{
    public const int DummyID = 2;

    /// <summary>From the middle of one page to the middle of the next.</summary>
    public const float PageSpacing = 8.14f;

    private const int DummyColor = 1;
    private const float SlideSeconds = 1;
    private const float HintFadeSeconds = 0.7f;

    /// <summary>How the hint moves on a narrow screen.</summary>
    public static readonly Vector2 NarrowHintShift = new(25, 30);

    public int tutorialPage;

    // One entry for each page.
    public List<Entity> tutorialPages = [];
    public List<Entity> tutorialPlayers = [];
    public List<Entity> counters = [];
    public List<int> maxCount = [];

    /// <summary>The strip that carries the pages.</summary>
    public Entity tutorialsObject = null!;

    public Entity introCircle = null!;
    public Entity introBG = null!;
    public Entity explanation = null!;
    public Entity player2 = null!;
    public HeartManager player2HeartManager = null!;
    public required Material earMaterial;
    public required Sound introSmallCircle;
    public required Sound introBigCircle;

    /// <summary>
    /// Equal to the last page's maximum of 3, so the stomp that takes the last life also completes
    /// the page.
    /// </summary>
    private int player2Lives = 3;
    private bool finished;

    private AudioSource audioSource => field ??= Entity.Get<AudioSource>();
    private bool OnLastPage => tutorialPage == tutorialPages.Count - 1;
    private bool ScreenIsNarrow => Host.Screen.Aspect < Utilities.targetAspect;

    public override void StartGame(bool humanPlayerHasIdentificator)
    {
        AddSkin();
        StartRoutine(ShowIntroCircle());
    }

    /// <summary>
    /// Counts a stomp on the dummy as progress; the fall of another character changes nothing here.
    /// </summary>
    public override bool Killed(int killerID, int stompedID, bool canTakeLooserLife)
    {
        if (stompedID == DummyID)
        {
            player2HeartManager.LoseHeart(shouldAnimate: true);
            player2Lives--;
            AddToCounter();
        }

        return false;
    }

    /// <summary>
    /// Goes by the dummy's lives whoever is asked about, so it turns false after the third stomp.
    /// </summary>
    public override bool CanReturnToGame(int charachterID)
    {
        if (player2Lives > 0)
        {
            Log.Debug("entrou aqui");
        }

        return player2Lives > 0;
    }

    public void FinishedTutorial(bool skippedTutorial)
    {
        if (finished)
        {
            return;
        }

        // Set before the rest, since the skip button and the end of the last page both lead here,
        // and a second call would send another event and start another transition.
        finished = true;
        Host.Find<GameServices>()?.Analytics.Send(skippedTutorial ? StandardEvent.TutorialSkip : StandardEvent.TutorialComplete);
        audioManager.StopWithFade();
        // Stored for a skipped tutorial too.
        Settings.Set(SettingKeys.TutorialShown, 1);
        gameManager.levelData.gameMode = GameMode.Menu;
        TransitionManager.instance.TransitionToScene(TransitionData.transitionDataBetweenScenes(SceneNames.SignIn, true));
    }

    protected override void Start()
    {
        audioManager.PlaytutorialMusic();
        player2HeartManager.SetupLife(player2Lives, DummyColor, shouldAnimate: false);
        StartGame(false);
    }

    private static void PutOnPlainBoot(Entity character)
    {
        var control = character.Get<PlayerControl>();
        control.SetupSkin(0);
        control.SetupColor(control.characterID == DummyID ? DummyColor : 0);
    }

    private void AddSkin() => PutOnPlainBoot(tutorialPlayers[tutorialPage]);

    private void AddButtons()
    {
        var buttons = Scene.Get<ButtonsController>();
        buttons.RemoveTriggersAtRange(numberOfButtons: 1, initial: 4, total: 3);
        // Each page has its own character, so the buttons are bound again after a page change.
        buttons.SetupButtons(1, [tutorialPlayers[tutorialPage]]);
    }

    private IEnumerator<Wait> ShowIntroCircle()
    {
        yield return Wait.Seconds(2);
        audioSource.PlayOnce(introSmallCircle, 0.5f);
        introCircle.TweenScale(1, 2.25f).Eased(EaseStyle.ElasticEaseOut);
        tutorialPlayers[tutorialPage].Get<PlayerControl>().earsRenderer.Material = earMaterial;
        yield return Wait.Seconds(3.65f);

        audioSource.PlayOnce(introBigCircle, 0.5f);
        // The opening takes 2 seconds, as long as the wait before the circle is switched off
        // below; a shorter wait would cut it off.
        introCircle.TweenScale(Iris.OpenScale, 2);
        Scene.Get("Buttons1").Child("P1").Active = true;
        AddButtons();
        yield return Wait.Seconds(2);
        introCircle.Active = introBG.Active = false;
        StartRoutine(ShowTutorial1());
    }

    private IEnumerator<Wait> ShowTutorial1()
    {
        yield return Wait.Seconds(0.5f);
        StartCounting();
        StartRoutine(ShowExplanation());
    }

    /// <summary>Points out the buttons to a player who has not got going.</summary>
    private IEnumerator<Wait> ShowExplanation()
    {
        yield return Wait.Seconds(5);
        if (currentCount <= 0)
        {
            FadeExplanation(1);
            explanation.LocalPosition += ScreenIsNarrow ? NarrowHintShift : Vector2.Zero;
        }

        // The count is read once, as this wait begins. With nothing reached yet, the hint fades
        // 13.5 seconds after the routine started; with a count of 1, after 9.5.
        yield return Wait.Seconds(currentCount == 1 ? 4.5f : 8.5f);
        FadeExplanation(0);
    }

    private void FadeExplanation(float alpha) =>
        explanation.FindAllInChildren<Graphic>().ForEach(graphic => graphic.TweenAlpha(alpha, HintFadeSeconds));

    private void ChooseNewTutorialPage() => StartRoutine(OnLastPage ? ShowEndLevel() : ShowNextPage());

    private IEnumerator<Wait> ShowNextPage()
    {
        // From here tutorialPage means the new page, which AddSkin and AddButtons below depend on.
        var former = tutorialPage++;
        tutorialPlayers[tutorialPage].Active = tutorialPages[tutorialPage].Active = true;
        // The former page itself stays active during the slide and is switched off after it.
        tutorialPlayers[former].Active = counters[former].Active = false;
        AddSkin();
        AddButtons();
        if (OnLastPage)
        {
            player2.Active = true;
            // AddSkin dresses the player's character alone, so the dummy needs a call of its own.
            PutOnPlainBoot(player2);
        }

        // The new page comes in across the level's edge, which would take its characters for leaving.
        SetEdges(wrap: false);
        // Page n lies n * 8.14 along the strip, so moving the strip to -16.28 brings the third
        // page to the middle.
        tutorialsObject.TweenX(-tutorialPage * PageSpacing, SlideSeconds).Eased(EaseStyle.BackEaseOut)
            .OnComplete(() => SetEdges(wrap: true));
        // Leaves a second after the slide before the old page goes and the count starts.
        yield return Wait.Seconds(2);

        if (OnLastPage)
        {
            gameManager.CamShake().originalCameraPosition = Scene.Get(Camera.EntityName).Position;
        }

        tutorialPages[former].Active = false;
        StartCounting();
    }

    private void SetEdges(bool wrap) => Scene.FindAll<Teleporter>().ForEach(edge => edge.Entity.Get<Collider>().Enabled = wrap);

    private IEnumerator<Wait> ShowEndLevel()
    {
        yield return Wait.Seconds(3);
        gameManager.CamShake().ZeroPosition();
        FinishedTutorial(skippedTutorial: false);
    }
}
