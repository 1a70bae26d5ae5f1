namespace PimHoblins.Match;

/// <summary>The story's level list, in which element k describes stage k + 1.</summary>
public sealed class LevelsGameData
{
    public LevelData[] levels = [];
}
