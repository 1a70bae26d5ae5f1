using PimHoblins.Match;
using PimHoblins.Player;

namespace PimHoblins.Frontend;

/// <summary>Owns the story's level list. Records go out by reference, so changes to them last until the next load.</summary>
public sealed class StoryLevelsManager : Component
{
    /// <summary>What stands in for the file's text when it could not be read.</summary>
    private const string Unreadable = "00000";
    private const string CannotLoad = "Cannot load game data!";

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

    /// <summary>Replaces the list. A file that is missing or broken leaves the list as it was.</summary>
    public void LoadLevelsData()
    {
        try
        {
            if (Assets.ReadText(levelsDataFileName) == Unreadable)
            {
                Log.Warning(CannotLoad);
                return;
            }

            var list = Assets.ReadJson<LevelsGameData>(levelsDataFileName);
            Check(list.levels);
            loadedLevelData = list;
        }
        catch (ContentException failure)
        {
            Log.Warning($"{CannotLoad} {failure.Message}");
        }
    }

    public bool HasLevel(int level) => level >= 0 && level < Levels.Length;

    /// <summary>The record at that place of the list. For two humans it becomes their match against two stronger bots.</summary>
    public LevelData GetLevelDataForLevelIndex(int level, int humanPlayers)
    {
        var record = Levels[level];
        if (humanPlayers == 2)
        {
            var (bosses, levels) = (record.boss!, record.difficulty!);
            (record.humanPlayers, record.botsCount, record.teamMode, record.team) = (2, 2, TeamMode.Couple, [0, 0, 1, 1]);
            record.boss = [bosses[0], bosses[0], bosses[^2], bosses[^1]];
            record.difficulty = [.. record.team.Select((_, i) => Stronger(levels[Math.Min(i, levels.Length - 1)]))];
        }

        return record;

        static int Stronger(int botLevel) => IsBotLevel(botLevel + 1) ? botLevel + 1 : botLevel;
    }

    private static bool IsBotLevel(int level) => level >= 0 && level < BotDifficulties.difficulties.Count;

    /// <summary>Every record must be playable as it stands, and as the match for two that is made from it.</summary>
    private void Check(LevelData[] records)
    {
        foreach (var (index, record) in records.Index())
        {
            var fault = record switch
            {
                _ when record?.stage != index + 1 => $"\"stage\" must be {index + 1}",
                { boss: not { Length: >= 2 } } => "\"boss\" needs at least two flags",
                _ when record.difficulty is not [_, ..] levels || levels.Length < record.botsCount || !levels.All(IsBotLevel)
                    => "\"difficulty\" needs a level for each bot",
                _ => null,
            };
            if (fault is not null)
            {
                throw new ContentException($"{levelsDataFileName}: levels[{index}]: {fault}.");
            }
        }
    }
}
