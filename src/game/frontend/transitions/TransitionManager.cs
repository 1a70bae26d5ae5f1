/*
 * Runs a change of scene as one routine: TransitionToScene makes a curtain and starts
 * MoveTransition, which slides it in, waits, loads the scene, polls until that is ready and slides
 * the curtain out. Readiness is the flag shouldFinishMoveTransition, which is raised from outside
 * the routine: by the scene's load when offline, by the room master's PlayerCreated event when
 * online. An online start that loses players or takes too long goes through Abort, which leads to
 * the menu and raises the flag itself. The curtain's two buttons store meanwhile whether the
 * player uses the marker.
 */
using PimHoblins.Match;
using PimHoblins.Online;
using PimHoblins.Player;

namespace PimHoblins.Frontend;

/// <summary>Changes the scene behind a curtain that slides in from one side and out to the other.</summary>
public sealed class TransitionManager : RoomComponent
{
    /// <summary>The longest that a client waits for the others at any point of an online match's start.</summary>
    public const float OnlinePatienceSeconds = 15;

    private const float SlideSeconds = 0.9f;
    private const float PollSeconds = 0.1f;

    private static readonly Color SelectedColor = new(0.990566f, 0.9274875f, 0.6120951f);
    private static readonly Color DeselectedColor = new(1, 0.854902f, 0.1294118f);

    /// <summary>The new scene is ready.</summary>
    public bool shouldFinishMoveTransition;

    /// <summary>
    /// Set from the curtain's creation until it has slid out; null between changes.
    /// </summary>
    private Curtain? transitionInstance;
    private Routine? moving;
    /// <summary>
    /// Kept from the request for OnActiveSceneChanged, which is told only the scene's name.
    /// </summary>
    private bool sceneIsOnline;

    public static TransitionManager instance => GameHost.Current.Get<TransitionManager>();

    /// <summary>A curtain is on screen.</summary>
    public bool IsMoving => moving is { IsRunning: true };

    /// <summary>Takes the place of any change that is still under way.</summary>
    public void TransitionToScene(TransitionData transitionData)
    {
        // Without a template the request is dropped before anything is touched, so a change under
        // way goes on.
        if (Assets.Find<Template>(CurtainTemplates.Path) is not { } template)
        {
            return;
        }

        sceneIsOnline = transitionData.isOnline;
        // The old routine goes first, since it would otherwise keep sliding a destroyed panel and
        // could still load its own scene.
        moving?.Stop();
        transitionInstance?.Entity.Destroy();
        var curtain = transitionInstance = Scene.Instantiate(template).Get<Curtain>();
        // The curtain is made in the scene being left and has to outlive it to cover the next.
        curtain.Entity.Persistent = true;
        curtain.Show(transitionData);
        curtain.yes.Clicked += YesHumanIdentifierSelected;
        curtain.no.Clicked += NoHumanIdentifierSelected;
        var usingMarker = Settings.GetBool(SettingKeys.UsingMarker, true);
        curtain.yes.Face.Color = usingMarker ? SelectedColor : DeselectedColor;
        curtain.no.Face.Color = usingMarker ? DeselectedColor : SelectedColor;
        curtain.Tick(usingMarker);
        moving = StartRoutine(MoveTransition(curtain, transitionData));
    }

    public void YesHumanIdentifierSelected() => HumanIdentifierSelected(usingMarker: true);

    public void NoHumanIdentifierSelected() => HumanIdentifierSelected(usingMarker: false);

    /// <summary>
    /// Other events leave the flag as it is, and so does a PlayerCreated from anyone but the
    /// master.
    /// </summary>
    public override void OnEvent(RoomEvent roomEvent) =>
        shouldFinishMoveTransition |= roomEvent.Is(NetworkEvent.PlayerCreated) && roomEvent.Sender.IsMaster;

    /// <summary>
    /// The instance property looks the manager up in the host, so it works only once this has run.
    /// </summary>
    protected override void OnCreate() => Host.Add(this);

    protected override void OnEnable()
    {
        base.OnEnable();
        Scene.Loaded += OnActiveSceneChanged;
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        Scene.Loaded -= OnActiveSceneChanged;
    }

    private static Wait Slide(Entity panel, float toX) => Wait.For(Tween
        .Float(panel, () => panel.LocalPosition.X, x => panel.LocalPosition = new Vector2(MathF.Round(x), 0), toX, SlideSeconds)
        .InRealTime());

    /// <summary>
    /// An online scene that has loaded still lacks its characters, so only an offline load raises
    /// the flag.
    /// </summary>
    private void OnActiveSceneChanged(string sceneName)
    {
        Log.Debug($"OnSceneLoaded: {sceneName}");
        shouldFinishMoveTransition |= !sceneIsOnline;
    }

    /// <summary>
    /// The buttons belong to the curtain, so transitionInstance is set whenever one is clicked. The
    /// tick moves at once; the setting is written in the callback given to SelectButton.
    /// </summary>
    private void HumanIdentifierSelected(bool usingMarker)
    {
        var curtain = transitionInstance!;
        var selection = new SelectedButtonHelper
        {
            selectedImage = usingMarker ? curtain.yes.Face : curtain.no.Face,
            deselectedImages = [curtain.yes.Face, curtain.no.Face],
            selectedColor = SelectedColor,
            deselectedColor = DeselectedColor,
            keepSelected = true,
            callerObject = this,
        };
        curtain.Tick(usingMarker);
        Utilities.SelectButton(selection, () => Settings.Set(SettingKeys.UsingMarker, usingMarker));
    }

    /// <summary>
    /// With a distance of 350, going forward runs from 350 to 0 and then to -350; going back runs
    /// from -350 to 0 and then to 350.
    /// </summary>
    private IEnumerator<Wait> MoveTransition(Curtain curtain, TransitionData request)
    {
        shouldFinishMoveTransition = false;
        var panel = curtain.panel.Entity;
        var direction = request.goingForward ? 1 : -1;
        panel.LocalPosition = new Vector2(curtain.OffScreenDistance * direction, 0);
        yield return Slide(panel, 0);
        // The panel blocks the pointer itself and now covers everything. With the shield gone, the
        // new scene can be tapped wherever the panel has slid away.
        curtain.shield.Active = false;

        Log.Debug($"{request.secondsToWait}");
        yield return Wait.RealSeconds(request.secondsToWait);

        // Online, a master that is ahead of this client may have got everyone ready already.
        shouldFinishMoveTransition &= request.isOnline;
        // Patience is counted from the load, not from the start of the slide. Offline there is no
        // deadline: the loop waits for the scene however long it takes.
        var deadline = Clock.RealTime + OnlinePatienceSeconds;
        Load(request);
        Log.Debug("ainda nao passou no transition ");
        while (!shouldFinishMoveTransition)
        {
            yield return Wait.RealSeconds(PollSeconds);
            if (request.isOnline && (PlayersAreMissing() || Clock.RealTime >= deadline))
            {
                Abort();
            }
        }

        shouldFinishMoveTransition = false;
        // The distance is read anew, as the screen may have turned since the curtain came in.
        yield return Slide(panel, -curtain.OffScreenDistance * direction);
        curtain.Entity.Destroy();
        transitionInstance = null;
    }

    private void Load(TransitionData request)
    {
        if (!request.isOnline)
        {
            Scene.Load(request.sceneName);
        }
        else if (Room.IsMaster)
        {
            Room.LoadScene(request.sceneName);
        }
    }

    /// <summary>
    /// With 3 human players expected and 2 members in the room the answer is yes. It is no when the
    /// room is not connected, when there is no game manager or when the match is finished; then
    /// only the deadline can end the wait.
    /// </summary>
    private bool PlayersAreMissing() => Room.IsConnected
        && Host.Get<GameManager>() is { gameFinished: false } gameManager
        && Room.Members.Count < gameManager.levelData.humanPlayers;

    private void Abort()
    {
        var gameManager = Host.Get<GameManager>();
        Log.Debug("TTTTTTTTt XXXXXXXXXXXX XXXXXXXXXX Transition Connection Error");
        gameManager.gameFinished = true;
        gameManager.levelData.gameMode = GameMode.Menu;
        Clock.TimeScale = Utilities.TimeScale;
        ConnectionAlert.Show();
        Room.Disconnect();
        Scene.Load(SceneNames.Menu);
        // The request was online, so the menu's load will not raise the flag; without this the
        // polling would go on.
        shouldFinishMoveTransition = true;
    }
}
