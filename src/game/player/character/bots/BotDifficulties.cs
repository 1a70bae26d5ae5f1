/*
 * Lists the bots' levels in milliseconds: the first stands still for 4 to 9 seconds and holds a
 * button for less than half a second.
 */
namespace PimHoblins.Player;

public static class BotDifficulties
{
    /// <summary>From the calmest to the busiest.</summary>
    public static IReadOnlyList<BotDifficulty> difficulties { get; } =
    [
        new(4000, 9000, 0, 500),
        new(2500, 4000, 500, 1000),
        new(2000, 3000, 500, 1000),
        new(1500, 2000, 500, 1000),
        new(1000, 2000, 500, 1500),
        new(1000, 1500, 1000, 1500),
        new(500, 1500, 1000, 1500),
        new(500, 1500, 1500, 2000),
        new(0, 1000, 1000, 3000),
    ];
}
