using Microsoft.Extensions.Logging;

namespace PimHoblins.Desktop;

internal static class Program
{
    private static int Main(string[] arguments) => new LaunchCommand(Play).Run(arguments, Console.Error);

    private static int Play(LaunchOptions options)
    {
        try
        {
            using var game = new DesktopGame(options, new ConsoleLog(Console.Error, options.Verbose ? LogLevel.Debug : LogLevel.Warning));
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
}
