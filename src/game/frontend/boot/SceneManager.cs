using PimHoblins.Account;
using PimHoblins.Match;
using PimHoblins.Player;

namespace PimHoblins.Frontend;

/// <summary>The base of every scene's controller: it knows the managers that live for the whole run.</summary>
public abstract class SceneManager : RoomComponent
{
    private static readonly int[] RandomWorlds = [1, 2, 5, 6, 8];

    protected GameManager gameManager = null!;
    protected TransitionManager transitionManager = null!;
    protected OnlineAccountManager onlineAccountManager = null!;

    /// <summary>Leaves for the main menu, and forgets any match.</summary>
    public void ReturnButtonPressed()
    {
        Clock.TimeScale = Utilities.TimeScale;
        gameManager.levelData.gameMode = GameMode.Menu;
        gameManager.levelData.isOnline = false;
        transitionManager.TransitionToScene(TransitionData.transitionDataForMainMenu());
    }

    protected LevelData RandomLevelData() => LevelData.AgainstBots(Random.Pick(RandomWorlds), RandomMainMode());

    /// <summary>Battle, coins, flag or conquer.</summary>
    protected GameMode RandomMainMode() => Random.Pick(OnlineGameModes.modes);

    // A manager that this game lacks stays unknown; only what needs it is unusable here.
    protected override void Start()
    {
        gameManager = Host.Find<GameManager>()!;
        transitionManager = Host.Find<TransitionManager>()!;
        onlineAccountManager = Host.Find<OnlineAccountManager>()!;
    }
}
