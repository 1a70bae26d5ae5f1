/*
 * Turns the command line into OnlineRun records and plays them side by side. Run first builds the
 * one match that was asked for and has FaultOf check it, so a bad option stops the command before
 * any match is played. With --all, EveryMatch spreads that match over players, modes and worlds.
 * Each match is then copied once per seed and reports for itself.
 */
using System.CommandLine;
using PimHoblins.Match;
using PimHoblins.Player;
using PimHoblins.Server;

namespace PimHoblins.Playtest;

/// <summary>Plays online matches between whole clients, and reports what each of them saw.</summary>
public sealed class OnlineCommand : PlaytestCommand
{
    private readonly Option<int> players;
    private readonly Option<GameMode> mode;
    private readonly Option<int> world;
    private readonly Option<int> ping;
    private readonly Option<int> loss;
    private readonly Option<Leaver> leaver;
    private readonly SeedOptions seeds;
    private readonly Option<bool> all;

    public OnlineCommand() : base("online", "Plays an online match between whole clients, from sign-in to the result screen.")
    {
        players = AddOption("--players", "How many clients meet, from 2 to 4.", 2);
        mode = AddOption("--mode", $"One of {string.Join(", ", OnlineGameModes.modes)}.", GameMode.Battle);
        world = AddOption("--world", "The level's number.", 1);
        ping = AddOption("--ping", "Every client's round trip to the server, in milliseconds.", 30);
        loss = AddOption("--loss", "The percentage of packets that are lost.", 0);
        leaver = AddOption("--leaver", "Who closes their game a few seconds into the match.", Leaver.None);
        seeds = AddSeedOptions();
        all = AddOption("--all", "Two, three and four players, in every mode, on every world that the server releases.", false);
    }

    protected override void Run(ParseResult arguments, Report report)
    {
        var asked = new OnlineRun(arguments.GetValue(players), arguments.GetValue(mode), arguments.GetValue(world))
        {
            PingMs = arguments.GetValue(ping),
            LossPercent = arguments.GetValue(loss),
            Leaver = arguments.GetValue(leaver),
        };
        // The asked match is checked even with --all, which then replaces its players, mode and
        // world but keeps ping, loss and leaver.
        if (FaultOf(asked) is { } fault)
        {
            throw new PlaytestException(fault);
        }

        var runs =
            from run in arguments.GetValue(all) ? EveryMatch(asked) : [asked]
            from number in seeds.In(arguments)
            select run with { Seed = number };
        SideBySide(runs, run => run.Play(report));
    }

    /// <summary>
    /// The second argument of Range is a count, not an end: with four players at most it is 3,
    /// which gives 2, 3 and 4.
    /// </summary>
    private static IEnumerable<OnlineRun> EveryMatch(OnlineRun asked) =>
        from world in Enumerable.Range(1, EconomyRules.Default.Worlds)
        from mode in OnlineGameModes.modes
        from players in Enumerable.Range(2, Utilities.MaxPlayersPerMatch - 1)
        select asked with { Players = players, Mode = mode, World = world };

    /// <summary>
    /// Null means the match can be played. The arms are tried from the top, so a run with several
    /// faults is told only the first. A loss of 100 is refused while 99 passes.
    /// </summary>
    private static string? FaultOf(OnlineRun run) => run switch
    {
        { Players: < 2 or > Utilities.MaxPlayersPerMatch } => "An online match has 2 to 4 players.",
        { PingMs: < 0 } => "A ping cannot be negative.",
        { LossPercent: < 0 or >= 100 } => "The loss is a percentage from 0 to 99.",
        _ when !OnlineGameModes.modes.Contains(run.Mode) => $"{run.Mode} is not played online.",
        _ when !TestWorld.Assets.HasScene($"Level {run.World}") => $"There is no Level {run.World}.",
        _ => null,
    };
}
