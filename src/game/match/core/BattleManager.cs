using PimHoblins.Frontend;
using PimHoblins.Player;

namespace PimHoblins.Match;

/// <summary>
/// Runs the match of one level scene by the rules of the battle: the last team standing wins.
/// Every other mode derives from it and overrides the steps and rules that it changes.
/// </summary>
public partial class BattleManager : RoomComponent
{
    public LevelData levelData = new();

    /// <summary>One character for each spawn point.</summary>
    public List<Template> playersPrefab = [];

    public Template teamSymbolPrefab = MatchTemplates.TeamSymbol;
    public Template playerIdentificatorPrefab = MatchTemplates.Marker;
    public Template endLevelUI = EndLevelTemplates.Podium;
    public Template defeatedEndLevelUI = EndLevelTemplates.Defeat;

    /// <summary>Set on the templates of the online controllers; its root carries an <see cref="EndScreen"/>.</summary>
    public Template? onlineEndLevelUI;

    /// <summary>What the modes that count points put in place of the level's hearts.</summary>
    public Template pointsCanvas = CounterTemplates.PointsCanvas(isLandscape: false);

    /// <inheritdoc cref="pointsCanvas"/>
    public Template landscapePointsCanvas = CounterTemplates.PointsCanvas(isLandscape: true);

    // Three parallel tables. Their order, by first appearance of a team, decides who gets which colour, costume and strength.
    protected readonly OrderedDictionary<int, List<PlayerControl>> playersControlByTeam = [];
    protected readonly OrderedDictionary<int, List<int>> lifesByTeam = [];
    protected readonly OrderedDictionary<int, List<PointsManager>> pointsManagerByTeam = [];

    protected Canvas currentPointsCanvas = null!;
    protected int playersCount;

    /// <summary>The spawn point of each character, in creation order.</summary>
    protected List<int> listOfPositions = [];

    /// <summary>The palettes of everyone but the first human.</summary>
    protected List<int> listOfColors = [];

    protected VictoryData? victoryData;
    protected GameManager gameManager = null!;
    protected AudioManager audioManager = null!;
    protected float gameTimeScale = Utilities.TimeScale;

    /// <summary>Every character, team by team.</summary>
    public IEnumerable<PlayerControl> Characters => playersControlByTeam.Values.SelectMany(team => team);

    /// <summary>Null until the match is decided.</summary>
    public VictoryData? Result => victoryData;

    public virtual void StartGame(bool humanPlayerHasIdentificator)
    {
        Host.Screen.IsLandscape |= levelData.isLandscape;
        audioManager.PlayMultiplayerMusic();
        DefinePlayerPositions();
        DefinePlayerTeams();
        DefinePlayersColors();
        CreatePointsCounters();
        gameManager.SetupPauseButton(currentPointsCanvas, shouldRemove: false);
        SetupBGColor();
        SetupPlayers(CreatePlayers());
        SetupBootColors();
        // Teams before costumes, unlike online: a costume that replaces the body copies the colour the team gives a bot.
        SetupTeamMode(humanPlayerHasIdentificator);
        SetupSkins();
        SetupPointsCounter();
        SetupButtons();
        SetupCameraZoom();
        ShowIntroGame();
    }

    /// <summary>Gives every bot its strength and lets it go.</summary>
    public void FinishedIntro()
    {
        foreach (var (index, bot) in Characters.Where(IsBot).Index())
        {
            bot.Entity.Get<AIControl>().StartAI(BotDifficulties.difficulties[levelData.difficulty![index]]);
        }
    }

    /// <summary>Visits every team and every place in it; the action may replace the entry it is given.</summary>
    protected static void FindIDs<T>(OrderedDictionary<int, List<T>> byTeam, Action<int, int> action)
    {
        foreach (var (teamID, members) in byTeam)
        {
            for (var index = 0; index < members.Count; index++)
            {
                action(teamID, index);
            }
        }
    }

    protected static bool IsBot(PlayerControl character) => character.Entity.Find<AIControl>() is not null;

    protected override void OnCreate()
    {
        gameManager = Host.Get<GameManager>();
        audioManager = gameManager.Entity.Get<AudioManager>();
    }

    protected override void OnFrame()
    {
        if (Host.Input.WasPressed(Key.Escape))
        {
            PauseIfPossible();
        }
    }

    protected override void OnAppPause(bool paused)
    {
        if (paused)
        {
            PauseIfPossible();
        }
    }

    private void PauseIfPossible()
    {
        if (!levelData.isOnline && !gameManager.gameFinished)
        {
            gameManager.PauseGame();
        }
    }
}
