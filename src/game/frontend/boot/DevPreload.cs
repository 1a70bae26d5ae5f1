using PimHoblins.Match;

namespace PimHoblins.Frontend;

/// <summary>Makes the game open in another scene than usual.</summary>
public sealed class DevPreload : Component
{
    public const string ObjectName = "_devload";

    private static readonly string[] ScenesBeforeSignIn =
        [SceneNames.Tutorial, SceneNames.SignIn, SceneNames.UsernamePages];

    public string sceneName = SceneNames.Menu;

    /// <summary>The match to play there, when the scene is a level.</summary>
    public LevelData? levelData;

    /// <summary>The player is signed in before the scene opens, as they would be had they come the usual way.</summary>
    public bool signsIn;

    /// <summary>A level is opened for a battle against bots, and the menus with the account loaded.</summary>
    public static DevPreload For(string sceneName)
    {
        if (LevelScene.Parse(sceneName) is not var (world, isLandscape))
        {
            return new DevPreload { sceneName = sceneName, signsIn = !ScenesBeforeSignIn.Contains(sceneName) };
        }

        var battle = LevelData.AgainstBots(world);
        battle.isLandscape = isLandscape;
        return For(battle);
    }

    public static DevPreload For(LevelData match) => new() { sceneName = match.SceneName(), levelData = match };
}
