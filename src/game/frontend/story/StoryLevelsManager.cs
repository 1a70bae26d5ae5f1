namespace PimHoblins.Frontend;

/// <summary>Owns the story's level list. It hands its records out by reference, so changes to them last until the next load.</summary>
public sealed class StoryLevelsManager : Component
{
    public string levelsDataFileName = "LevelsData.json";
    public LevelsGameData? loadedLevelData;

    private LevelData[] Levels
    {
        get
        {
            if (loadedLevelData is null)
            {
                LoadLevelsData();
            }

            return loadedLevelData?.levels ?? [];
        }
    }

    public void LoadLevelsData()
    {
        if (Assets.HasFile(levelsDataFileName) && Assets.ReadText(levelsDataFileName) != "00000")
        {
            loadedLevelData = Assets.ReadJson<LevelsGameData>(levelsDataFileName);
        }
        else
        {
            Log.Warning("Cannot load game data!");
        }
    }

    public bool HasLevel(int level) => level >= 0 && level < Levels.Length;

    /// <summary>The record at that place of the list. For two humans it becomes a match of the two against two stronger bots.</summary>
    public LevelData GetLevelDataForLevelIndex(int level, int humanPlayers)
    {
        var record = Levels[level];
        if (humanPlayers == 2)
        {
            var (bosses, levels) = (record.boss!, record.difficulty!);
            (record.humanPlayers, record.botsCount, record.teamMode, record.team) = (2, 2, TeamMode.Couple, [0, 0, 1, 1]);
            record.boss = [bosses[0], bosses[0], bosses[^2], bosses[^1]];
            record.difficulty = [.. Enumerable.Range(0, Utilities.MaxPlayersPerMatch).Select(i => Stronger(levels[Math.Min(i, levels.Length - 1)]))];
        }

        return record;

        static int Stronger(int botLevel) => botLevel + 1 < BotDifficulties.difficulties.Count ? botLevel + 1 : botLevel;
    }
}
