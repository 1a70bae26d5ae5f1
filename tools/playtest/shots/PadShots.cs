/*
 * Pictures boost pads shortly after use and again later, for eight levels. The query pairs each
 * level with both looks, which gives sixteen shots, each playing its own coins match from the
 * start.
 */
using PimHoblins.Match;
using PimHoblins.Player;

namespace PimHoblins.Playtest;

/// <summary>
/// The boost pads of a level of each theme, just used ("pads-used-08") and then spent ("pads-spent-08"):
/// the characters are set down on them, one a pad.
/// </summary>
public sealed class PadShots : IShotList
{
    private const float UsedSeconds = 0.2f;
    private const float SpentSeconds = 1.2f;

    /// <summary>
    /// World and orientation together pick the level and name the picture: (9, true) becomes
    /// "pads-used-09-landscape".
    /// </summary>
    private static readonly (int World, bool IsLandscape)[] OneOfEachTheme =
        [(16, false), (10, false), (9, true), (4, false), (5, false), (6, true), (7, true), (8, false)];

    public IEnumerable<Shot> Shots =>
        from level in OneOfEachTheme
        let name = $"{level.World:00}{(level.IsLandscape ? "-landscape" : "")}"
        from look in new[] { (Name: "used", Seconds: UsedSeconds), (Name: "spent", Seconds: UsedSeconds + SpentSeconds) }
        select new Shot($"pads-{look.Name}-{name}", options => TestGame.InMatch(CoinsOn(level), options), game =>
        {
            game.RunFor(1);
            var pads = game.Scene.FindAll<AceleratorController>();
            // Take keeps the index within the pads when there are more characters than pads; with
            // fewer characters, the remaining pads stay unused.
            foreach (var (index, character) in game.Scene.FindAll<PlayerControl>().Take(pads.Count).Index())
            {
                character.Entity.Position = pads[index].Entity.Position;
            }

            // Both looks count from the moment the characters are set down: 0.2 seconds for
            // "used", 0.2 + 1.2 = 1.4 for "spent".
            game.RunFor(look.Seconds);
        });

    private static LevelData CoinsOn((int World, bool IsLandscape) level)
    {
        var match = TestGame.MatchOf(GameMode.Coins);
        (match.world, match.isLandscape) = level;
        return match;
    }
}
