/*
 * Plays the real game window without a person and reports one JSON object with start-up time,
 * frame work, allocation and memory. Run first turns the game until it has left its opening scene,
 * then plays a warm-up whose figures are thrown away, and only then the measured stretch. Play
 * drives the game and collects the work time of each turn, and Percentile reads the sorted result.
 * The base class calls Run and turns a PlaytestException into a message and exit code 1.
 */
using System.CommandLine;
using System.Diagnostics;
using Microsoft.Extensions.Logging;
using PimHoblins.Desktop;
using SkiaSharp;

namespace PimHoblins.Playtest;

/// <summary>Measures start-up, frame times and memory in the real window.</summary>
public sealed class BenchCommand : PlaytestCommand
{
    private const int Seed = 1;
    /// <summary>
    /// Serves twice: as the longest wait for the opening scene to end, and as the length of the
    /// unmeasured play.
    /// </summary>
    private const int WarmUpSeconds = 6;
    /// <summary>
    /// A double, so that the division keeps its fraction until it is rounded.
    /// </summary>
    private const double BytesPerMegabyte = 1 << 20;

    private static readonly SKSizeI DefaultSize = new(540, 960);

    private readonly Option<int> seconds;
    private readonly Option<string> scene;
    private readonly Option<SKSizeI?> size;
    private readonly Option<Uri?> server;
    private readonly Option<string?> profile;

    public BenchCommand() : base("bench", "Plays a match in the real window and measures start-up, frame times and memory.")
    {
        seconds = AddOption("--seconds", "How long to measure, after the warm-up.", 15);
        scene = AddOption("--scene", "The scene to measure; a level is a battle against bots.", "Level 1");
        size = AddOption(new SizeOption("The window's size; 540x960 unless given."));
        server = AddOption(new Option<Uri?>("--server")
        {
            Description = "Play on this server, as the player of --profile; offline unless given.",
            HelpName = "URL",
            CustomParser = LaunchCommand.ParseServer,
        });
        profile = AddOption(new Option<string?>("--profile")
        {
            Description = "The player's folder; a new player in a scratch folder unless given.",
            HelpName = "DIR",
        });
    }

    protected override void Run(ParseResult arguments, Report report)
    {
        using var process = Process.GetCurrentProcess();
        using var scratch = new ScratchFolder();
        var log = new ConsoleLog(arguments.InvocationConfiguration.Error, LogLevel.Warning);
        var options = new LaunchOptions
        {
            Profile = arguments.GetValue(profile) ?? scratch.Path,
            Server = arguments.GetValue(server) ?? TestWorld.NobodyListens,
            Scene = arguments.GetValue(scene),
            Size = arguments.GetValue(size) ?? DefaultSize,
            Seed = Seed,
        };
        using var game = new DesktopGame(options, log) { WaitsForDrawing = true };

        // The scene that every run starts in shows nothing, so its pictures don't count.
        do
        {
            // Runs at least once, and gives up waiting after the warm-up time, so a game stuck in
            // its opening scene can't hang the loop.
            game.RunTurn();
        }
        while (game.Host.Scene.Name == SceneNames.First && game.Host.Clock.RealTime < WarmUpSeconds);

        // Counts from the start of the process, so loading the runtime and creating the window are
        // included. StartTime is local time, hence Now and not UtcNow.
        var firstFrame = DateTime.Now - process.StartTime;

        Play(game, WarmUpSeconds, []);
        // Zero or a negative number becomes one second, which keeps the divisor below above zero
        // and gives the percentiles something to read.
        var measured = Math.Max(1, arguments.GetValue(seconds));
        // Has room for one second more than is measured, so that the list need not grow and add
        // its own allocations to the count.
        var work = new List<double>(capacity: (measured + 1) * Clock.FramesPerSecond);
        // Counts this thread only; what other threads allocate is not in the figure.
        var allocatedBefore = GC.GetAllocatedBytesForCurrentThread();
        Play(game, measured, work);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - allocatedBefore;

        work.Sort();
        // Process caches its figures, so without this the working set could be an old reading.
        process.Refresh();
        var result = new
        {
            FirstFrameMs = Math.Round(firstFrame.TotalMilliseconds),
            FrameP50Ms = Percentile(work, 50),
            FrameP95Ms = Percentile(work, 95),
            BytesPerFrame = allocated / (measured * Clock.FramesPerSecond),
            WorkingSetMb = Math.Round(process.WorkingSet64 / BytesPerMegabyte),
            log.Errors,
        };
        // Only logged errors fail the run; slow frames are reported but not judged.
        report.Add(result, passed: log.Errors == 0);
    }

    private static void Play(DesktopGame game, int seconds, List<double> workMs)
    {
        // The end is set on the game's clock, so the number of turns depends on how fast they run.
        var end = game.Host.Clock.RealTime + seconds;
        while (game.Host.Clock.RealTime < end)
        {
            if (game.Host.QuitRequested)
            {
                throw new PlaytestException("The window was closed before the measurement was over.");
            }

            game.RunTurn();
            workMs.Add(game.LastWork.TotalMilliseconds);
        }
    }

    /// <summary>
    /// Needs an ascending list that isn't empty, and rounds the index down: for 900 entries the
    /// 95th percentile is at 899 * 95 / 100 = 854.
    /// </summary>
    private static double Percentile(List<double> sorted, int percent) =>
        Math.Round(sorted[(sorted.Count - 1) * percent / 100], 2);
}
