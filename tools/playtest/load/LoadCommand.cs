/*
 * Turns the two options into one LoadRun measurement and reports its result as a pass or a
 * failure. Input is checked first, since a lone player has nobody to relay a state to.
 */
using System.CommandLine;

namespace PimHoblins.Playtest;

/// <summary>Measures how quickly a server relays states while many rooms play at once.</summary>
public sealed class LoadCommand : PlaytestCommand
{
    private readonly Option<int> players;
    private readonly Option<int> seconds;

    public LoadCommand() : base("load", "Signed-in players in rooms of four on a loopback server.")
    {
        players = AddOption("--players", "How many players.", 100);
        seconds = AddOption("--seconds", "How long they play.", 10);
    }

    protected override void Run(ParseResult arguments, Report report)
    {
        var (count, duration) = (arguments.GetValue(players), arguments.GetValue(seconds));
        if (count < 2 || duration < 1)
        {
            throw new PlaytestException("A load needs at least two players and one second.");
        }

        var result = LoadRun.Measure(count, TimeSpan.FromSeconds(duration));
        // One lost player fails the load, and so does a run in which no timed state arrived; lost
        // states are reported but do not fail it.
        report.Add(result, passed: result is { Disconnected: 0, StatesRelayed: > 0 });
    }
}
