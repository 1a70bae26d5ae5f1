using System.Globalization;
using System.Text.RegularExpressions;
using PimHoblins.Desktop;
using PimHoblins.Server;
using PimHoblins.Services;

namespace PimHoblins.Playtest;

// The one real server that all the games of a world share, started when the first of them needs it.
public sealed partial class TestWorld
{
    internal static readonly Uri NobodyListens = new("http://127.0.0.1:1");

    private readonly ScratchFolder scratch = new();
    private readonly RecordedLog serverLog = new();
    private ServerOptions? serverOptions;
    private GameServer? server;
    private int profiles;

    public GameServer Server => server ?? throw new PlaytestException("The server is not running.");

    public bool IsServerRunning => server is not null;

    /// <summary>How many requests the server refused for want of room in a bucket.</summary>
    public int RefusedRequests => serverLog.Lines.Count(line => line.StartsWith("Refused ", StringComparison.Ordinal));

    /// <summary>The most that one bucket of each kind ("player", "address", "all of address") was asked in a minute.</summary>
    public SortedDictionary<string, int> BusiestMinutes => new(serverLog.Lines
        .Select(line => BusiestMinute().Match(line))
        .Where(match => match.Success)
        .GroupBy(match => match.Groups["kind"].Value, match => int.Parse(match.Groups["count"].Value, CultureInfo.InvariantCulture))
        .ToDictionary(kind => kind.Key, kind => kind.Max()));

    /// <summary>Takes the server away, with every connection to it.</summary>
    public void StopServer()
    {
        games.ForEach(game => game.Network.Cut());
        server?.Dispose();
        server = null;
    }

    /// <summary>Starts the server; after <see cref="StopServer"/>, on the same port and with the same accounts.</summary>
    public void StartServer(Func<ServerOptions, ServerOptions>? setUp = null)
    {
        var options = serverOptions ?? new ServerOptions
        {
            Urls = "http://127.0.0.1:0",
            DataFolder = Path.Combine(scratch.Path, "server"),
            Time = Clock,
            Logs = new ServerLogs(serverLog),
        };
        options = setUp?.Invoke(options) ?? options;
        server = GameServer.Start(options);
        serverOptions = options with { Urls = server.Address.GetLeftPart(UriPartial.Authority) };
    }

    internal Uri ServerAddressFor(TestOptions options)
    {
        if (serverOptions is null && !options.Offline)
        {
            StartServer(options.ServerSetUp);
        }

        return options.Offline ? NobodyListens : new Uri(serverOptions!.Urls);
    }

    internal MemoryTransport NetworkFor(TestOptions options) =>
        new((hello, client) => server?.Realtime.Accept(hello, client), Clock, options.PingMs, options.LossPercent, options.Seed);

    [GeneratedRegex("^The bucket of (?<kind>.+) \\S+ was asked (?<count>\\d+) times in a minute")]
    private static partial Regex BusiestMinute();

    private string NewProfileFolder() => Directory.CreateDirectory(Path.Combine(scratch.Path, $"profile-{++profiles}")).FullName;
}
