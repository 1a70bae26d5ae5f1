using PimHoblins.Match;

namespace PimHoblins.Playtest;

/// <summary>Every level a moment into a coins match, named like "level-04" and "level-04-landscape".</summary>
public sealed class LevelShots : IShotList
{
    public IEnumerable<Shot> Shots =>
        from level in SimulateCommand.AllLevels
        let name = $"level-{level.world:00}{(level.isLandscape ? "-landscape" : "")}"
        select new Shot(name, options => TestGame.InMatch(CoinsOn(level), options), game => game.RunFor(1));

    private static LevelData CoinsOn(LevelData level)
    {
        var match = TestGame.MatchOf(GameMode.Coins);
        (match.world, match.isLandscape) = (level.world, level.isLandscape);
        return match;
    }
}
