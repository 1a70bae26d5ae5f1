/*
 * Reacts to each loaded scene: it resets the clock and what belonged to the last scene, then
 * starts a match unless levelData.gameMode says Menu. A menu must therefore be announced there
 * before its scene loads. From then on FinishedIntro sets the level in motion and FinishGame
 * closes the match, while questions about stomps are passed to the current BattleManager. Pausing
 * and fast-forwarding both work through Clock.TimeScale, so a change to one has to be checked
 * against the other.
 */
using PimHoblins.Frontend;
using PimHoblins.Player;

namespace PimHoblins.Match;

/// <summary>Carries the match description from scene to scene, and starts, pauses and finishes each match.</summary>
public sealed partial class GameManager : Component
{
    public const string ControllerFolder = "Prefabs/GameObjects/Managers/";

    public const float PauseButtonAlpha = 123f / 255;
    private const float FastForwardTimeScale = 5;
    private const float FastForwardSeconds = 12;
    private const float FlashSeconds = 0.25f;
    private const float BackgroundPollSeconds = 0.05f;

    /// <summary>
    /// Starts as Menu so that the first scene to load doesn't start a match.
    /// </summary>
    public LevelData levelData = new() { gameMode = GameMode.Menu };
    public required Template pauseUI;
    public bool gameFinished;

    /// <summary>The controller of the latest match. Only level scenes may use it: menus don't clear it.</summary>
    public BattleManager battleManager = null!;

    private readonly List<MovingPlatformer> postInitializations = [];
    private AudioManager audioManager = null!;
    private FlashController? bgFlash;
    private Entity? pauseButton;
    private Entity? pauseOverlay;
    private Routine? fastForward;
    private bool accelerateButtonPressed;

    public static GameManager instance => GameHost.Current.Get<GameManager>();

    /// <summary>
    /// Builds the path from the enum member's name: Tutorial gives TutorialManager, or
    /// OnlineTutorialManager when online. Controllers must be registered under exactly this path,
    /// or StartBattleMode finds nothing.
    /// </summary>
    public static string ControllerPath(GameMode mode, bool isOnline = false) =>
        $"{ControllerFolder}{(isOnline ? "Online" : "")}{mode}Manager";

    /// <summary>Answers whether this stomp ended the match.</summary>
    public bool Killed(int killerID, int stompedID, bool canTakeLooserLife) =>
        battleManager.Killed(killerID, stompedID, canTakeLooserLife);

    public bool CanReturnToGame(int charachterID) => battleManager.CanReturnToGame(charachterID);

    public void PlayerDefeatedAndCantGoBack() => battleManager.PlayerDefeatedAndCantGoBack();

    public CamShakeSimple CamShake() => Entity.Get<CamShakeSimple>();

    public void BGKillEffect(bool isLastEffect, Color flashColor) =>
        bgFlash?.flash(flashColor, FlashSeconds, isLastEffect ? 0.55f : 0.8f);

    /// <summary>Tints the level's background, as soon as there is one.</summary>
    public void SetupBGColor(Color newColor) => StartRoutine(TintBackground(newColor));

    /// <summary>Holds a platform back until the intro is over.</summary>
    public void AddToPostInitiation(MovingPlatformer movingPlatformer) => postInitializations.Add(movingPlatformer);

    public void CleanPostInitializacionObjects() => postInitializations.Clear();

    public void SetupPauseButton(Canvas canvas, bool shouldRemove)
    {
        pauseButton = canvas.Entity.Child("Pause Button");
        if (shouldRemove)
        {
            pauseButton.Active = false;
            return;
        }

        pauseButton.Get<Button>().Clicked += PauseGame;
        // Invisible during the intro; FinishedIntro fades it in to PauseButtonAlpha.
        ImageOf(pauseButton).Alpha = 0;
    }

    public void PauseGame()
    {
        // Escape, the button and a switch to another app can each ask for a pause, so a second
        // request must not stack another overlay. Exists tells an open overlay from one already
        // destroyed.
        if (pauseOverlay is { Exists: true })
        {
            return;
        }

        Clock.TimeScale = 0;
        pauseButton?.Active = false;
        pauseOverlay = Scene.Instantiate(pauseUI);
        pauseOverlay.Get<PauseController>().AnimateUI();
    }

    public void UnPauseGame()
    {
        // The overlay is not removed here, and PauseGame does nothing as long as it exists.
        pauseButton?.Active = true;
        Clock.TimeScale = Utilities.TimeScale;
    }

    /// <summary>Releases the platforms and the bots.</summary>
    public void FinishedIntro()
    {
        // Two passes, so that every platform is set up and the bots are started before the first
        // platform moves.
        postInitializations.ForEach(platform => platform.SetupMoving());
        battleManager.FinishedIntro();
        postInitializations.ForEach(platform => platform.StartMoving());
        if (pauseButton is not null)
        {
            ImageOf(pauseButton).TweenAlpha(PauseButtonAlpha, 1);
        }
    }

    /// <summary>Only the first call of a match counts.</summary>
    public void FinishGame()
    {
        if (gameFinished)
        {
            return;
        }

        audioManager.PlayMultiplayerMusicx4(false);
        Scene.Find<ButtonsController>()?.HideAccelerateVictoryButton();
        // Set before the result is shown, so that a repeated call stops above and a running
        // FastForward sees that the match is over.
        gameFinished = true;
        battleManager.ShowModeUI();
    }

    /// <summary>Winds a match that only bots still play forward to its end.</summary>
    public void EndGame()
    {
        if (!accelerateButtonPressed)
        {
            accelerateButtonPressed = true;
            fastForward = StartRoutine(FastForward());
        }
    }

    protected override void OnCreate()
    {
        // Registers this component with the host, where the instance property looks it up.
        Host.Add(this);
        audioManager = Entity.Get<AudioManager>();
    }

    protected override void OnEnable() => Scene.Loaded += OnSceneLoaded;

    protected override void OnDisable() => Scene.Loaded -= OnSceneLoaded;

    private static Image ImageOf(Entity button) => button.Child("Image").Get<Image>();

    private void OnSceneLoaded(string sceneName)
    {
        // The last scene may have been left while paused, at 0, or while fast-forwarding, at 5.
        Clock.TimeScale = Utilities.TimeScale;
        fastForward?.Stop();
        accelerateButtonPressed = false;
        pauseButton = pauseOverlay = null;
        bgFlash = null;
        if (levelData.gameMode == GameMode.Menu)
        {
            return;
        }

        gameFinished = false;
        postInitializations.Clear();
        if (levelData.gameMode == GameMode.Tutorial)
        {
            Log.Debug("Tutorial");
            // A tutorial scene brings its own controller, so none is created and StartGame is not
            // called here.
            battleManager = Scene.Find<BattleManager>() ?? battleManager;
        }
        else
        {
            StartBattleMode();
        }

        bgFlash = Scene.Find("BG")?.Find<FlashController>();
    }

    private void StartBattleMode()
    {
        Log.Debug("passou 1");
        if (Assets.Find<Template>(ControllerPath(levelData.gameMode, levelData.isOnline)) is { } template)
        {
            battleManager = Scene.Instantiate(template).Get<BattleManager>();
            // Must come before StartGame, whose first steps read the description. They also write
            // to it, and it is the same object that this manager carries on to the next scene.
            battleManager.levelData = levelData;
            battleManager.StartGame(Settings.GetBool(SettingKeys.UsingMarker, true));
        }
    }

    private IEnumerator<Wait> FastForward()
    {
        var timeScaleBefore = Clock.TimeScale;
        Clock.TimeScale = FastForwardTimeScale;
        var level = Scene.Get<LevelSettings>();
        level.ActivateVHSEffect(true);
        Scene.Get<ButtonsController>().HideAccelerateVictoryButton();
        audioManager.PlayMultiplayerMusicx4(true);

        var end = Clock.Time + FastForwardSeconds;
        yield return Wait.Until(() => Clock.Time >= end || gameFinished);
        level.ActivateVHSEffect(false);

        // The bots may have settled it themselves, and then no last stomp is left to stage.
        if (!gameFinished)
        {
            // FinishGame switches the fast music off itself, so this is needed only when the time
            // ran out first. The former speed comes back before the controller is told to end the
            // match.
            audioManager.PlayMultiplayerMusicx4(false);
            Clock.TimeScale = timeScaleBefore;
            battleManager.EndGameWithBotsNow();
        }
    }

    private IEnumerator<Wait> TintBackground(Color color)
    {
        // A controller can ask for a tint from within StartGame, and OnSceneLoaded looks for the
        // background only after that. The routine therefore waits until the field is filled.
        while (bgFlash is null)
        {
            yield return Wait.Seconds(BackgroundPollSeconds);
        }

        bgFlash.ChangeDefaultColor(color);
    }
}
