/*
 * Plays one MonkeyRun per seed and turns each outcome into a line of the report. The constructor
 * registers the options and keeps their handles; Run reads the values through those handles for
 * each seed, so the runs differ in nothing but the seed. Faults go out as remarks, and the totals
 * decide whether the seed passes.
 */
using System.CommandLine;

namespace PimHoblins.Playtest;

/// <summary>Lets monkeys loose on the whole game, and reports where they got and what broke.</summary>
public sealed class MonkeyCommand : PlaytestCommand
{
    private readonly Option<int> minutes;
    private readonly Option<int> players;
    private readonly SeedOptions seeds;
    private readonly Option<string?> folder;
    private readonly Option<bool> listsButtons;

    public MonkeyCommand()
        : base("monkey", "Plays the whole game with random input, and checks the way back to the menu.")
    {
        minutes = AddOption("--minutes", "How long each run lasts, as a player would live it.", 60);
        players = AddOption("--players", "How many monkeys share the server.", 2);
        seeds = AddSeedOptions();
        folder = AddOption<string?>("--out", "A folder for a picture of each fault.", null);
        listsButtons = AddOption("--list-buttons", "Names every button that was tapped.", false);
    }

    protected override void Run(ParseResult arguments, Report report) =>
        SideBySide(seeds.In(arguments), number =>
        {
            // A run needs at least one monkey, as it steps the first and picks others at random,
            // so zero or less becomes one.
            using var run = new MonkeyRun(number, Math.Max(1, arguments.GetValue(players)))
            {
                PictureFolder = arguments.GetValue(folder),
            };
            var (scenes, buttons, matches, waysHome, faults, refused, busiest) = run.Play(arguments.GetValue(minutes));
            // The sorted buttons come first when they are asked for; the faults follow in any
            // case.
            foreach (var remark in arguments.GetValue(listsButtons) ? buttons.Order().Concat(faults) : faults)
            {
                report.Explain($"seed {number}", remark);
            }

            report.Add(
                new { seed = number, faults = faults.Count, waysHome, buttons = buttons.Count, matches, scenes, refused, busiest },
                passed: faults.Count == 0 && refused == 0);
        });
}
