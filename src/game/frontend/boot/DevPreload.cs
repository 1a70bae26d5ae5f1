namespace PimHoblins.Frontend;

/// <summary>Makes the game open in another scene than usual.</summary>
public sealed class DevPreload : Component
{
    public const string ObjectName = "_devload";

    public string sceneName = "Menu";

    /// <summary>The match to play there, when the scene is a level.</summary>
    public LevelData? levelData;

    /// <summary>A level is opened for a battle against bots.</summary>
    public static DevPreload For(string sceneName)
    {
        if (sceneName.Split(' ') is not ["Level", var number, .. var rest] || !int.TryParse(number, out var world))
        {
            return new DevPreload { sceneName = sceneName };
        }

        var battle = LevelData.AgainstBots(world);
        battle.isLandscape = rest is ["landscape"];
        return For(battle);
    }

    public static DevPreload For(LevelData match) => new() { sceneName = match.SceneName(), levelData = match };
}
