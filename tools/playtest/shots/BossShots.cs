using PimHoblins.Match;

namespace PimHoblins.Playtest;

/// <summary>
/// Every level in a boss match, a boss on the second start and one on the fourth, where the debug menu's boss mode and
/// <c>simulate</c> put him, as he lands on his start: named like "boss-04" and "boss-04-landscape".
/// </summary>
public sealed class BossShots : IShotList
{
    private const float LandsSeconds = 0.5f;

    public IEnumerable<Shot> Shots =>
        from level in SimulateCommand.AllLevels
        let name = $"boss-{level.world:00}{(level.isLandscape ? "-landscape" : "")}"
        select new Shot(name, options => TestGame.InMatch(BossesOn(level), options), game => game.RunFor(LandsSeconds));

    private static LevelData BossesOn(LevelData level)
    {
        var match = TestGame.MatchOf(GameMode.Boss);
        (match.world, match.isLandscape) = (level.world, level.isLandscape);
        (match.initialPositions, match.boss) = ([0, 1, 2, 3], [false, true, false, true]);
        return match;
    }
}
