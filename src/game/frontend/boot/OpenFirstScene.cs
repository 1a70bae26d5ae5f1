using PimHoblins.Account;
using PimHoblins.Match;

namespace PimHoblins.Frontend;

/// <summary>Sends the player into the tutorial on the first run, and to the sign-in on every later one.</summary>
public sealed class OpenFirstScene : Component
{
    protected override void OnCreate()
    {
        Settings.Set("MainMenuScrollIndex", 1);
        Settings.Set("MainMenuBotActive", 1);
        Settings.Set("MainMenuAnimation", 0);

        var preload = Scene.Find(DevPreload.ObjectName)?.Get<DevPreload>();
        preload?.Entity.Destroy();

        var firstRun = Settings.GetInt(SettingKeys.TutorialShown) == 0;
        var sceneName = preload?.sceneName ?? (firstRun ? SceneNames.Tutorial : SceneNames.SignIn);
        var gameManager = Host.Get<GameManager>();
        gameManager.levelData = new LevelData { gameMode = sceneName == SceneNames.Tutorial ? GameMode.Tutorial : GameMode.Menu };

        // Not before this scene has been announced, or the game manager would start the match in it.
        After(Wait.EndOfFrame, preload is { signsIn: true } ? () => Entity.Add(new QuickSignIn(MoveOn)) : MoveOn);

        void MoveOn()
        {
            gameManager.levelData = preload?.levelData ?? gameManager.levelData;
            Scene.Load(sceneName);
        }
    }
}
