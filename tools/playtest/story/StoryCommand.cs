/*
 * Run pairs the chosen stages with the chosen numbers of players and hands the pairs to
 * SideBySide. For each pair, Play goes through the tries one after another, with seeds from 1 up,
 * and adds a single entry to the report that all pairs share. With the defaults that is 40 * 2
 * pairs of 10 tries, or 800 matches.
 */
using System.CommandLine;

namespace PimHoblins.Playtest;

/// <summary>Measures how hard the story is: a scripted player has some tries at each stage, and must win at least one.</summary>
public sealed class StoryCommand : PlaytestCommand
{
    private const int StageCount = 40;

    private readonly Option<int> stage;
    private readonly Option<int> players;
    private readonly Option<int> tries;

    public StoryCommand() : base("story", "Plays the story's stages with a scripted player that steers for its goal.")
    {
        stage = AddOption("--stage", "The stage's number; 0 for all of them.", 0);
        players = AddOption("--players", "1 or 2; 0 for both.", 0);
        tries = AddOption("--tries", "How often each stage is played.", 10);
    }

    protected override void Run(ParseResult arguments, Report report)
    {
        var runs =
            from number in OneOrAll(arguments.GetValue(stage), StageCount, "stage")
            from count in OneOrAll(arguments.GetValue(players), 2, "number of players")
            select new StageAttempt(number, count, Seed: 0);
        // At least one try is played even when 0 or less is asked for, as the average of no
        // results would throw.
        SideBySide(runs, run => Play(run, Math.Max(1, arguments.GetValue(tries)), report));
    }

    /// <summary>
    /// An asked number outside 0 to count throws instead of giving an empty run that would pass
    /// unnoticed.
    /// </summary>
    private static IEnumerable<int> OneOrAll(int asked, int count, string what) =>
        asked == 0 ? Enumerable.Range(1, count)
        : asked > 0 && asked <= count ? [asked]
        : throw new PlaytestException($"The {what} must be from 1 to {count}.");

    private static void Play(StageAttempt run, int tries, Report report)
    {
        // One try that throws, such as a match that does not end, fails the whole pair: the later
        // tries are not played and the results of earlier ones are dropped.
        try
        {
            var results = Enumerable.Range(1, tries).Select(seed => (run with { Seed = seed }).Play()).ToList();
            var wins = results.Count(result => result.Won);

            // How many tries a player like this one needs before the first win; 0 when none was won.
            var firstWin = results.FindIndex(result => result.Won) + 1;
            var seconds = Math.Round(results.Average(result => result.Seconds));
            report.Add(new { run.Stage, run.Players, tries, wins, firstWin, seconds, errors = 0 }, passed: wins > 0);
        }
        catch (Exception failure)
        {
            report.AddFailure(new { run.Stage, run.Players, errors = 1 }, $"Stage {run.Stage}", failure);
        }
    }
}
