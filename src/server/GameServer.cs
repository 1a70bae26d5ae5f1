using System.Net;

namespace PimHoblins.Server;

/// <summary>The whole server, running in this process until it is disposed.</summary>
public sealed class GameServer : IDisposable
{
    /// <summary>A port that was free for HTTP may happen to be taken for UDP; when any port will do, another is tried.</summary>
    private const int AttemptsOnAnyPort = 5;

    private readonly Database database;
    private readonly Backend backend;
    private readonly WebApplication web;
    private readonly IDisposable udp;
    private bool stopped;

    private GameServer(ServerOptions options)
    {
        database = new Database(options.DataFolder);
        try
        {
            backend = new Backend(database, options);
            var endpoints = new BackendEndpoints(backend, options.Logs.CreateLogger<GameServer>());
            web = WebHosting.Start(
                options,
                routes =>
                {
                    endpoints.MapOn(routes);
                    PublicPages.MapOn(routes, options.IsGdpr);
                },
                options.Limits is { } limits ? limiter => endpoints.Limit(limiter, limits, options.Time) : null);

            var bound = new Uri(web.Urls.First());
            var host = IPAddress.TryParse(bound.DnsSafeHost, out var named) ? named : IPAddress.Loopback;
            var everywhere = host.Equals(IPAddress.Any) || host.Equals(IPAddress.IPv6Any);
            Address = everywhere ? new UriBuilder(bound) { Host = IPAddress.Loopback.ToString() }.Uri : bound;
            udp = StartUdp(new IPEndPoint(host, bound.Port), options);
        }
        catch
        {
            Dispose();
            throw;
        }
    }

    /// <summary>The address to give to clients on this machine, with the port that was really taken.</summary>
    public Uri Address { get; }

    /// <summary>Rooms, chat and pushed messages, for clients that reach them without a socket.</summary>
    public RealtimeServer Realtime => backend.Realtime;

    /// <summary>The tickets issued and not yet spent, expired or retired.</summary>
    public int LiveTickets => backend.Tickets.LiveCount;

    /// <summary>The accounts as the realtime services see them.</summary>
    public IPlayerDirectory Players => backend.Directory;

    /// <summary>Returns once the server is listening.</summary>
    /// <exception cref="ServerStartException">The port is taken or the database cannot be read.</exception>
    public static GameServer Start(ServerOptions options)
    {
        var anyPort = Uri.TryCreate(options.Urls, UriKind.Absolute, out var wanted) && wanted.Port == 0;
        for (var attempt = 1; ; attempt++)
        {
            try
            {
                return new GameServer(options);
            }
            catch (ServerStartException) when (anyPort && attempt < AttemptsOnAnyPort)
            {
                continue;
            }
        }
    }

    /// <summary>Changes what a player has earned, outside the game's rules. No request leads here.</summary>
    public void ChangeProgress(string playerId, Action<Progress> change) => backend.Accounts.Change(playerId, player =>
    {
        change(player.Progress);
        return player;
    });

    /// <summary>Gives a player a catalogue item, as a prize would be given.</summary>
    public void Give(string playerId, string item) => ChangeProgress(playerId, progress => backend.Give(progress, item));

    public void Dispose()
    {
        if (stopped)
        {
            return;
        }

        // A server that failed to start has only some of its parts.
        stopped = true;
        udp?.Dispose();
        backend?.Tickets.Dispose();
        if (web is not null)
        {
            WebHosting.Stop(web);
        }

        database.Dispose();
    }

    private IDisposable StartUdp(IPEndPoint endPoint, ServerOptions options)
    {
        try
        {
            var refusals = new ConnectionRefusals(options.Logs.CreateLogger<UdpServer>(), options.Time);
            return UdpServer.Start(backend.Realtime, endPoint, options.Proxies, refusals);
        }
        catch (IOException error)
        {
            throw new ServerStartException($"Cannot listen on UDP {endPoint}: the port is taken.", error);
        }
    }
}
