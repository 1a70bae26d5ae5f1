using PimHoblins.Frontend;

namespace PimHoblins.Match;

/// <summary>Starts the next offline match, or leaves for a menu.</summary>
public sealed class LoadMatchHelper : SceneManager
{
    private static readonly int[] PlayAgainWorlds = [0, 1, 4, 5, 7];

    /// <summary>Plays the story stage at that place of the list; beyond its end, the story is over.</summary>
    public void LoadStoryLevel(int levelIndex, int humanPlayers)
    {
        var story = Scene.Get<StoryLevelsManager>();
        if (!story.HasLevel(levelIndex))
        {
            ReturnToStoryScreen();
            return;
        }

        gameManager.levelData = story.GetLevelDataForLevelIndex(levelIndex, humanPlayers);
        gameManager.levelData.isOnline = false;
        LoadSameLevel();
    }

    public void LoadNextStoryLevel() => LoadStoryLevel(gameManager.levelData.stage, gameManager.levelData.humanPlayers);

    public void LoadSameLevel() =>
        transitionManager.TransitionToScene(TransitionData.transitionDataForNewMatch(gameManager.levelData));

    public void LoadOnlineLevel() => LoadSameLevel();

    /// <summary>The same players in another world, in any of the four main modes.</summary>
    public void LoadRandomLevel()
    {
        var levelData = gameManager.levelData;
        levelData.world = Random.Pick(Array.FindAll(PlayAgainWorlds, world => world != levelData.world));
        levelData.gameMode = RandomMainMode();
        LoadSameLevel();
    }

    public void ReturnToStoryScreen() => ReturnTo(SceneNames.Story);

    public void ReturnToLastScreen() => ReturnTo(SceneNames.DebugMenu);

    private void ReturnTo(string sceneName)
    {
        gameManager.levelData.gameMode = GameMode.Menu;
        transitionManager.TransitionToScene(TransitionData.transitionDataBetweenScenes(sceneName, false));
    }
}
