namespace PimHoblins.Frontend;

/// <summary>Keeps the game playable while some of its scenes and modes are missing: a battle stands in for them.</summary>
public static class StandInScenes
{
    private const int World = 1;

    public static void Load(GameHost host, string sceneName)
    {
        var gameManager = host.Get<GameManager>();
        var isMatch = gameManager.levelData.gameMode is not (GameMode.Menu or GameMode.Tutorial);
        if (isMatch && host.Assets.Find<Template>(GameManager.ControllerPath(gameManager.levelData.gameMode)) is null)
        {
            gameManager.levelData.gameMode = GameMode.Battle;
        }

        if (!host.Assets.HasScene(sceneName))
        {
            var match = gameManager.levelData = isMatch ? gameManager.levelData : LevelData.AgainstBots(World);
            (match.world, match.isLandscape) = (World, false);
            sceneName = match.SceneName();
        }

        host.Scene.Load(sceneName);
    }
}
