/*
 * Hands the command line to a root command holding the playtest subcommands and returns the
 * outcome as the process's exit code; a new command can be reached only once it is listed here.
 */
using System.CommandLine;
using PimHoblins.Desktop;

namespace PimHoblins.Playtest;

internal static class Program
{
    private static int Main(string[] arguments) =>
        new RootCommand("Plays, pictures and measures Pim Hoblins without a person.")
        {
            new SimulateCommand(),
            new OnlineCommand(),
            new StoryCommand(),
            new MonkeyCommand(),
            new ShotsCommand(),
            new BenchCommand(),
            new MemoryCommand(),
            new SoundsCommand(),
            new LoadCommand(),
        }.Run(arguments, Console.Error);
}
