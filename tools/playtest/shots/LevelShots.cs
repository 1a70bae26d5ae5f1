using PimHoblins.Match;

namespace PimHoblins.Playtest;

/// <summary>
/// Every level a moment into a coins match, named like "level-04" and "level-04-landscape", and into a flag and a conquer
/// match, named like "level-04-flag" and "level-04-landscape-conquer".
/// </summary>
public sealed class LevelShots : IShotList
{
    private static readonly (GameMode Mode, string Suffix)[] Modes =
        [(GameMode.Coins, ""), (GameMode.Flag, "-flag"), (GameMode.Conquer, "-conquer")];

    public IEnumerable<Shot> Shots =>
        from level in SimulateCommand.AllLevels
        from mode in Modes
        let name = $"level-{level.world:00}{(level.isLandscape ? "-landscape" : "")}{mode.Suffix}"
        select new Shot(name, options => TestGame.InMatch(PlayedOn(level, mode.Mode), options), game => game.RunFor(1));

    private static LevelData PlayedOn(LevelData level, GameMode mode)
    {
        var match = TestGame.MatchOf(mode);
        (match.world, match.isLandscape) = (level.world, level.isLandscape);
        return match;
    }
}
