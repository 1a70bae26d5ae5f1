using System.Collections.Concurrent;
using System.CommandLine;
using PimHoblins.Desktop;

namespace PimHoblins.Playtest;

/// <summary>One thing that playtest can do. A subclass adds its options in its constructor and reports its runs.</summary>
public abstract class PlaytestCommand : Command
{
    protected PlaytestCommand(string name, string description) : base(name, description) => SetAction(Invoke);

    protected abstract void Run(ParseResult arguments, Report report);

    /// <summary>Adds an option that has a value even when it is not given.</summary>
    protected Option<T> AddOption<T>(string name, string description, T fallback) =>
        AddOption(new Option<T>(name) { Description = description, DefaultValueFactory = _ => fallback });

    protected Option<T> AddOption<T>(Option<T> option)
    {
        Add(option);
        return option;
    }

    protected SeedOptions AddSeedOptions() => new(
        AddOption("--seed", "The same seed gives the same run.", 1),
        AddOption("--seeds", "How many seeds to play, counting up from --seed.", 1));

    /// <summary>Plays runs in their order, as many at a time as there are pairs of cores.</summary>
    protected static void SideBySide<T>(IEnumerable<T> runs, Action<T> play) => Parallel.ForEach(
        Partitioner.Create(runs, EnumerablePartitionerOptions.NoBuffering),
        new ParallelOptions { MaxDegreeOfParallelism = Math.Max(1, Environment.ProcessorCount / 2) },
        play);

    private int Invoke(ParseResult arguments)
    {
        var report = new Report(arguments.InvocationConfiguration.Output, arguments.InvocationConfiguration.Error);
        try
        {
            Run(arguments, report);
            return report.ExitCode;
        }
        catch (Exception failure) when (
            failure is PlaytestException or StartupException or ContentException or IOException or UnauthorizedAccessException)
        {
            arguments.InvocationConfiguration.Error.WriteLine(failure.Message);
            return 1;
        }
    }
}
