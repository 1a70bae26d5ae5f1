/*
 * Runs the game from its arguments to its exit code: LaunchCommand parses them and calls Play,
 * which takes turns until the host's QuitRequested is set. The signal handlers set that same flag,
 * so an interrupted game still leaves the loop and is disposed.
 */
using System.Runtime.InteropServices;
using Microsoft.Extensions.Logging;

namespace PimHoblins.Desktop;

internal static class Program
{
    private static int Main(string[] arguments) => new LaunchCommand(Play).Run(arguments, Console.Error);

    private static int Play(LaunchOptions options)
    {
        try
        {
            var log = new ConsoleLog(Console.Error, options.Verbose ? LogLevel.Debug : LogLevel.Warning);
            using var game = new DesktopGame(options, log);
            // Disposal runs in reverse, so both handlers are gone before the game is.
            using var interrupt = CloseOn(PosixSignal.SIGINT, game.Host);
            using var terminate = CloseOn(PosixSignal.SIGTERM, game.Host);
            while (!game.Host.QuitRequested)
            {
                game.RunTurn();
            }

            return 0;
        }
        catch (Exception failure) when (failure is StartupException or ContentException)
        {
            Console.Error.WriteLine(failure.Message);
            return 1;
        }
    }

    /// <summary>The first signal closes the game as its close button would; a second one ends it at once.</summary>
    private static PosixSignalRegistration CloseOn(PosixSignal signal, GameHost host) =>
        PosixSignalRegistration.Create(signal, received =>
        {
            // Read before the flag is set: true for the first signal, false once the game is
            // already quitting.
            received.Cancel = !host.QuitRequested;
            host.QuitRequested = true;
        });
}
