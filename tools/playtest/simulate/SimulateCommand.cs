/*
 * Plays offline matches without a display of their results on screen, and reports each through
 * Simulation. Run reads the arguments into one Simulation that serves as a pattern, then either
 * checks that single match or spreads it over the levels and modes. After some unreported warm-up
 * matches, each match is played once for each seed, through SideBySide.
 */
using System.CommandLine;
using PimHoblins.Frontend;
using PimHoblins.Match;
using PimHoblins.Player;

namespace PimHoblins.Playtest;

/// <summary>Plays whole offline matches as fast as they go, and reports how each ended.</summary>
public sealed class SimulateCommand : PlaytestCommand
{
    private const int WarmUpMatches = 3;

    private readonly Option<int> world;
    private readonly Option<bool> landscape;
    private readonly Option<GameMode> mode;
    private readonly Option<TeamMode> teams;
    private readonly Option<int> botLevel;
    private readonly SeedOptions seeds;
    private readonly Option<bool> all;

    public SimulateCommand() : base("simulate", "Plays a match of four characters, the human's keys pressed with a bot's timing.")
    {
        world = AddOption("--world", "The level's number.", 1);
        landscape = AddOption("--landscape", "The landscape level of that number.", false);
        mode = AddOption("--mode", "The game mode.", GameMode.Battle);
        teams = AddOption("--teams", "The team mode.", TeamMode.Individual);
        botLevel = AddOption("--bot-level", "How busy everyone is, from 0 to 8.", 4);
        seeds = AddSeedOptions();
        all = AddOption("--all", "Every level in every mode, or only in the mode given.", false);
    }

    /// <summary>
    /// A mode counts as playable when the content holds a controller template for it.
    /// </summary>
    private static IEnumerable<GameMode> PlayableModes => Enum.GetValues<GameMode>()
        .Where(mode => TestWorld.Assets.Find<Template>(GameManager.ControllerPath(mode)) is not null);

    /// <summary>
    /// Scenes without level data give null, which OfType drops; the tutorial is left out as well.
    /// </summary>
    internal static IEnumerable<LevelData> AllLevels =>
        TestWorld.Assets.SceneNames.Select(name => DevPreload.For(name).levelData).OfType<LevelData>()
            .Where(match => match.gameMode != GameMode.Tutorial);

    protected override void Run(ParseResult arguments, Report report)
    {
        // The first seed only completes the pattern and serves the warm-up; the reported runs get
        // theirs below.
        var asked = new Simulation(
            arguments.GetValue(world), arguments.GetValue(landscape), arguments.GetValue(mode), arguments.GetValue(teams),
            arguments.GetValue(botLevel), seeds.In(arguments).First());
        // Checked before anything is played, since Simulation indexes the same list directly and
        // would throw there.
        if (BotDifficulties.difficulties.ElementAtOrDefault(asked.BotLevel) is null)
        {
            throw new PlaytestException($"There is no bot level {asked.BotLevel}.");
        }

        // Tells a mode that was typed from the default. With "--all" alone each playable mode is
        // used, not just Battle; "--all --mode Flag" keeps to Flag.
        var modes = arguments.GetResult(mode) is { Implicit: false } ? [asked.Mode] : PlayableModes;
        List<Simulation> matches = arguments.GetValue(all) ? [.. EveryLevel(asked, modes)] : [Checked(asked)];

        // Unreported first, or the first speeds would be those of the compiler and of reading the content. The runtime optimises
        // the code that runs often only once it has had nothing new to compile for a while, which one match is too short for.
        for (var warmUp = 0; warmUp < WarmUpMatches; warmUp++)
        {
            matches[0].Play(new Report(TextWriter.Null, TextWriter.Null));
        }

        // Each match meets each seed: two matches and three seeds make six runs.
        var runs =
            from match in matches
            from seed in seeds.In(arguments)
            select match with { Seed = seed };
        SideBySide(runs, run => run.Play(report));
    }

    /// <summary>
    /// Takes world and orientation from each level and keeps the teams, bot level and seed that
    /// were asked for.
    /// </summary>
    private static IEnumerable<Simulation> EveryLevel(Simulation asked, IEnumerable<GameMode> modes) =>
        from level in AllLevels
        from mode in modes.Intersect(PlayableModes)
        select asked with { World = level.world, Landscape = level.isLandscape, Mode = mode };

    /// <summary>
    /// Returns the match unchanged if its scene and mode exist, so that a wrong number ends in a
    /// clear message before any play.
    /// </summary>
    private static Simulation Checked(Simulation asked)
    {
        var level = asked.Describe().SceneName();
        return TestWorld.Assets.HasScene(level) && PlayableModes.Contains(asked.Mode)
            ? asked
            : throw new PlaytestException($"There is no {asked.Mode} match on {level}.");
    }
}
