namespace PimHoblins.Playtest;

public sealed partial class TestGame
{
    /// <summary>A signed-in player on the story screen, with the stages before <paramref name="level"/> won.</summary>
    /// <param name="prizesDue">How many of the latest world prizes have not been shown yet.</param>
    public static TestGame InStory(int level, TestOptions? options = null, int prizesDue = 0)
    {
        var game = SignedIn(TestWorld.BlankScene, options: options);
        if (level > 1)
        {
            game.Settings.Set(SettingKeys.StoryLevel, level);
        }

        for (var prize = 0; prize < (level - 1) / Match.GameManager.StagesPerWorld - prizesDue; prize++)
        {
            game.GameManager.WorldPrizeShowedIndex(prize);
        }

        game.Scene.Load(SceneNames.Story);
        game.RunUntilScene(SceneNames.Story);
        game.RunFrames(2);
        return game;
    }
}
