/*
 * Plays matches in groups of five within one LongSitting and reads the process's memory after each
 * group. Before a reading the game rests and garbage is collected, so that passing images and dead
 * objects do not count as growth. The first reading is the baseline for all later ones, and each
 * is reported with its own verdict.
 */
using System.CommandLine;
using PimHoblins.Desktop;

namespace PimHoblins.Playtest;

/// <summary>Plays and draws many matches in one sitting, and fails if the game grows.</summary>
public sealed class MemoryCommand : PlaytestCommand
{
    private const int MatchesBetweenReadings = 5;
    private const double MostGrowthPercent = 10;
    private const double BytesPerMegabyte = 1 << 20;

    private readonly Option<int> matches;
    private readonly Option<int> seed;

    public MemoryCommand() : base("memory", "Compares the memory in use after many matches with that after five.")
    {
        matches = AddOption("--matches", "How many matches to play; every fifth is online.", 50);
        seed = AddOption("--seed", "The same seed gives the same matches.", 1);
    }

    protected override void Run(ParseResult arguments, Report report)
    {
        NativeHeap.ReturnLargeBlocks();
        using var sitting = new LongSitting(arguments.GetValue(seed));
        long? first = null;
        // Only whole groups are played: 12 matches give readings after 5 and 10, and fewer than
        // five give none.
        for (var played = MatchesBetweenReadings; played <= arguments.GetValue(matches); played += MatchesBetweenReadings)
        {
            // Four offline matches, which the online one below makes five.
            for (var match = 1; match < MatchesBetweenReadings; match++)
            {
                sitting.PlayOffline();
            }

            sitting.PlayOnline();
            sitting.Rest();
            CollectGarbage();
            var workingSet = Environment.WorkingSet;
            // The first reading sets the baseline and so shows 0 percent. From 200 MB, a later 230
            // MB is 15 percent and fails, while 220 MB is exactly 10 and passes.
            var growth = 100.0 * workingSet / (first ??= workingSet) - 100;
            var reading = new
            {
                Matches = played,
                ManagedMb = Math.Round(GC.GetTotalMemory(forceFullCollection: false) / BytesPerMegabyte, 1),
                WorkingSetMb = Math.Round(workingSet / BytesPerMegabyte, 1),
                GrowthPercent = Math.Round(growth, 1),
            };
            report.Add(reading, passed: growth <= MostGrowthPercent);
        }
    }

    /// <summary>Twice, since an object with a finaliser outlives the first collection.</summary>
    private static void CollectGarbage()
    {
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
        NativeHeap.ReturnFreePages();
    }
}
