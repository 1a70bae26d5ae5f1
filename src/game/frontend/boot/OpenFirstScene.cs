namespace PimHoblins.Frontend;

/// <summary>Sends the player into the tutorial on the first run, and to the sign-in on every later one.</summary>
public sealed class OpenFirstScene : Component
{
    protected override void OnCreate()
    {
        Settings.Set("MainMenuScrollIndex", 1);
        Settings.Set("MainMenuBotActive", 1);
        Settings.Set("MainMenuAnimation", 0);

        var firstRun = Settings.GetInt(SettingKeys.TutorialShown) == 0;
        var gameManager = Host.Get<GameManager>();
        gameManager.levelData = new LevelData { gameMode = firstRun ? GameMode.Tutorial : GameMode.Menu };

        var preload = Scene.Find(DevPreload.ObjectName)?.Get<DevPreload>();
        preload?.Entity.Destroy();

        // Not before this scene has been announced, or the game manager would start the match in it.
        After(Wait.EndOfFrame, () =>
        {
            gameManager.levelData = preload?.levelData ?? gameManager.levelData;
            StandInScenes.Load(Host, preload?.sceneName ?? (firstRun ? "Tutorial" : "Loading"));
        });
    }
}
