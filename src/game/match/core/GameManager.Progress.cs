namespace PimHoblins.Match;

// What the game remembers from one run to the next.
public sealed partial class GameManager
{
    /// <summary>The story's stages come in worlds of this many.</summary>
    public const int StagesPerWorld = 5;

    private const int WorldCount = 8;

    public event Action? CharacterIndicatorEnabled;

    /// <summary>Opens the next stage when the humans, who are team 0 in the story, have won the highest open one.</summary>
    public void SetNewStoryLevelIfNeeded(VictoryData victoryData)
    {
        var storyLevel = Settings.GetInt(SettingKeys.StoryLevel, 1);
        if (levelData.stage != 0 && levelData.stage == storyLevel && victoryData.victoriousTeam == 0)
        {
            Log.Debug($"STORY MODE LEVEL: {storyLevel + 1}");
            Settings.Set(SettingKeys.StoryLevel, storyLevel + 1);
        }
    }

    /// <summary>The first world prize that is earned and not yet shown, or -1.</summary>
    public int WorldPrizeIndexToShowNow()
    {
        var storyLevel = Settings.GetInt(SettingKeys.StoryLevel);
        var got = PrizesGot();
        var levels = Settings.GetInts(SettingKeys.StoryPrizesLevel);
        return Enumerable.Range(0, Math.Min(got.Length, levels.Length))
            .FirstOrDefault(i => levels[i] < storyLevel && !got[i], -1);
    }

    public void WorldPrizeShowedIndex(int prizeIndex)
    {
        var got = PrizesGot();
        got[prizeIndex] = true;
        Settings.Set(SettingKeys.StoryPrizesGot, got);
    }

    public bool CharacterIndicatorIsEnabled() => Settings.GetInt(SettingKeys.CharacterIndicator) == 1;

    public void ChangeCharacterIndicator()
    {
        Settings.Set(SettingKeys.CharacterIndicator, Settings.GetInt(SettingKeys.CharacterIndicator) == 0);
        CharacterIndicatorEnabled?.Invoke();
    }

    private bool[] PrizesGot()
    {
        if (Settings.GetBools(SettingKeys.StoryPrizesGot).Length == 0)
        {
            Settings.Set(SettingKeys.StoryPrizesGot, new bool[WorldCount]);
            int[] lastStages = [.. Enumerable.Range(1, WorldCount).Select(world => world * StagesPerWorld)];
            Settings.Set(SettingKeys.StoryPrizesLevel, lastStages);
        }

        return Settings.GetBools(SettingKeys.StoryPrizesGot);
    }
}
