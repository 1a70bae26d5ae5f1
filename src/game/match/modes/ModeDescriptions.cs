/*
 * Holds the table that ties each mode to its controllers, level objects and level check, so that
 * shared code can loop over modes instead of naming them. ModeObjects.Check reports the first
 * fault that a description finds in a level, and ModeObjects.AddTo then has each Objects delegate
 * fill a group that starts switched off. ModeTemplates.Register goes through the same table for
 * the offline controllers and the shared templates. The delegates that place things rely on the
 * level having passed its check.
 */
using PimHoblins.Online;
using PimHoblins.Theme;

namespace PimHoblins.Match;

/// <summary>The modes that a match can be played in, one description each, in the order of their numbers.</summary>
public static class ModeDescriptions
{
    /// <summary>A stomp scatters the birds of a holder along three ways at most.</summary>
    private const int MostFlagBirds = 3;

    /// <summary>
    /// The controllers are given as factories, so each call makes a new one and no match inherits
    /// another's state.
    /// </summary>
    public static IReadOnlyList<ModeDescription> All { get; } =
    [
        new(GameMode.Battle, () => new BattleManager())
        {
            Online = () => new OnlineBattleManager(),
            DebugPicture = Icons.Heart,
        },
        new(GameMode.Coins, () => new CoinsManager())
        {
            Online = () => new OnlineCoinManager(),
            Objects = (scene, group, level) =>
            {
                Place(scene, CoinTemplates.Coin, level.Coins, group);
                // Late coins join the same group, but the check below counts only the ordinary
                // ones: a level with late coins alone is refused.
                Place(scene, CoinTemplates.LateCoin, level.LateCoins, group);
            },
            Check = level => level.Coins is [] ? "\"coins\" needs at least one coin" : null,
            Shared = [CoinTemplates.Coin],
            DebugPicture = Icons.Coin,
        },
        new(GameMode.Flag, () => new FlagManager())
        {
            Online = () => new OnlineFlagManager(),
            Objects = (scene, group, level) => Place(scene, FlagTemplates.Bird, level.FlagBirds, group),
            Check = level => level.FlagBirds.Length is < 1 or > MostFlagBirds
                ? $"\"flagBirds\" needs 1 to {MostFlagBirds} birds"
                : null,
            Shared = [FlagTemplates.Bird],
            DebugPicture = "props/flag-bird#idle",
        },
        new(GameMode.Conquer, () => new ConquerManager())
        {
            Online = () => new OnlineConquerManager(),
            Objects = PlaceConquer,
            Check = level => level.ConquerSpots switch
            {
                [] => "\"conquerSpots\" needs at least one set of spots",
                var sets when sets.Any(set => set is not [_, ..]) => "\"conquerSpots\" has an empty set",
                _ => null,
            },
            Shared = [ConquerTemplates.Bird],
            DebugPicture = "props/conquer-bird#idle",
        },
        new(GameMode.Boss, () => new BossManager()) { DebugPicture = Icons.Crown },
        new(GameMode.Bomb, () => new BombManager())
        {
            // Its group is empty: its intro looks at the flag mode's first bird.
            Objects = static (_, _, _) => { },
            Check = level => level.FlagBirds is [] ? "\"flagBirds\" needs a bird, at which a bomb match opens" : null,
        },
    ];

    /// <summary>
    /// Throws when the table has no entry for the mode, so a new GameMode needs a description
    /// before anything asks for it here.
    /// </summary>
    public static ModeDescription Of(GameMode mode) => All.First(description => description.Mode == mode);

    private static void Place(Scene scene, Template template, Vector2[] places, Entity group) =>
        Array.ForEach(places, place => scene.Instantiate(template, place, group));

    /// <summary>
    /// Builds the tree that ConquerBirdControl reads back: a parent under the name it searches for,
    /// a child for each set, and under that a child for each spot. Its jumps use the positions of
    /// these children, not the level file.
    /// </summary>
    private static void PlaceConquer(Scene scene, Entity group, LevelFile level)
    {
        // She starts on the first spot of the first set; without the mode's check, an empty list
        // or set would throw here.
        scene.Instantiate(ConquerTemplates.Bird, level.ConquerSpots[0][0], group);
        var sets = group.AddChild(ConquerBirdControl.PositionsName);
        foreach (var spots in level.ConquerSpots)
        {
            var set = sets.AddChild("Set");
            Array.ForEach(spots, spot => set.AddChild("Spot", spot));
        }
    }
}
