/*
 * Turns the command line into ServerOptions and runs the game server until it is told to stop.
 * Main declares the options and, once parsing succeeds, passes them through Read to Serve; a parse
 * error, such as one added by ParseAddresses, keeps Serve from running. Serve's result becomes the
 * exit code: 0 after a stop, 1 when the server cannot start.
 */
using System.CommandLine;
using System.CommandLine.Parsing;
using System.Net;

namespace PimHoblins.Server;

/// <summary>The server's command line.</summary>
internal static class Program
{
    private static Task<int> Main(string[] args)
    {
        var urls = new Option<string>("--urls")
        {
            Description = "Where to listen; rooms and chat use UDP on the same port number.",
            DefaultValueFactory = _ => "http://0.0.0.0:47700",
        };
        var data = new Option<string>("--data")
        {
            Description = "The folder of the database.",
            DefaultValueFactory = _ => "data",
        };
        var isGdpr = new Option<bool>("--isgdpr")
        {
            Description = "Whether players are asked for data-protection consent.",
            DefaultValueFactory = _ => true,
        };

        var proxies = new Option<IPAddress[]>("--proxies")
        {
            Description = "The proxies in front of this server, whose X-Forwarded-For names the client; none by default.",
            HelpName = "ADDRESS,...",
            CustomParser = ParseAddresses,
            DefaultValueFactory = _ => [],
        };

        var command = new RootCommand("The Pim Hoblins server.") { urls, data, isGdpr, proxies };
        command.SetAction((given, stop) => Serve(Read(given), stop));
        return command.Parse(args).InvokeAsync();

        // Each option has a default, so the values are present even when the user gives none.
        ServerOptions Read(ParseResult given) =>
            new()
            {
                Urls = given.GetValue(urls)!,
                DataFolder = given.GetValue(data)!,
                IsGdpr = given.GetValue(isGdpr),
                Proxies = given.GetValue(proxies)!,
            };
    }

    private static IPAddress[] ParseAddresses(ArgumentResult argument)
    {
        var text = argument.Tokens[0].Value;
        var addresses = text.Split(',', StringSplitOptions.TrimEntries | StringSplitOptions.RemoveEmptyEntries)
            .Select(part => IPAddress.TryParse(part, out var address) ? address : null).ToArray();
        // TrueForAll holds for an empty array, so the length check is what makes "," an error.
        if (addresses.Length > 0 && Array.TrueForAll(addresses, address => address is not null))
        {
            return addresses!;
        }

        argument.AddError($"--proxies takes addresses such as 10.0.0.5,fd00::5, not '{text}'.");
        return [];
    }

    private static async Task<int> Serve(ServerOptions options, CancellationToken stop)
    {
        // Declared before the server, so disposed after it: the server can still log while it
        // shuts down.
        using var logs = LoggerFactory.Create(logging => logging.AddSimpleConsole(console => console.SingleLine = true));
        try
        {
            using var server = GameServer.Start(options with { Logs = logs });
            var folder = Path.GetFullPath(options.DataFolder);
            Console.WriteLine($"Serving at {server.Address} (listening on {options.Urls}, data in {folder})");
            // Cancellation ends this wait without an exception, so a requested stop reaches the
            // return of 0.
            await Task.Delay(Timeout.Infinite, stop).ConfigureAwait(ConfigureAwaitOptions.SuppressThrowing);
            return 0;
        }
        catch (ServerStartException error)
        {
            Console.Error.WriteLine(error.Message);
            return 1;
        }
    }
}
