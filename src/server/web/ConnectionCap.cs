using System.Net;
using Microsoft.AspNetCore.Connections;

namespace PimHoblins.Server;

/// <summary>
/// How many connections the web server holds, in all and for each client, so that a flood of connections that send
/// nothing costs the flooder its own share and never the process its last descriptors. The newest connection beyond
/// a cap is closed as it comes, and the log says so now and then.
/// </summary>
internal sealed class ConnectionCap
{
    /// <summary>
    /// Descriptors kept back from connections: the database and its journal, the realtime sockets, the logs, and what
    /// the runtime opens as it goes (a new thread that cannot have one aborts the process).
    /// </summary>
    public const int Reserve = 256;

    /// <summary>Where the system sets no descriptor limit, memory is what runs out.</summary>
    private const int WithoutDescriptorLimit = 10_000;

    private const int Fewest = 16;
    private const int ShareOfOneClient = 4;

    private readonly Dictionary<string, int> open = [];
    private readonly HashSet<IPAddress> proxies;
    private readonly ConnectionRefusals refusals;

    public ConnectionCap(ServerOptions options, ConnectionRefusals refusals)
    {
        Total = options.MaxConnections ?? FromDescriptors();
        PerClient = options.MaxConnectionsPerClient ?? Math.Max(1, Total / ShareOfOneClient);
        proxies = [.. options.Proxies.Select(Plain)];
        this.refusals = refusals;
    }

    public int Total { get; }

    /// <summary>A client is what <see cref="ClientKey"/> makes of its address.</summary>
    public int PerClient { get; }

    /// <summary>
    /// Holds each client to its share. A trusted proxy is not: it carries the connections of many, whom the rate
    /// limiter tells apart by the address it forwards, and it counts only towards the total.
    /// </summary>
    public ConnectionDelegate Guard(ConnectionDelegate next) => async connection =>
    {
        var address = (connection.RemoteEndPoint as IPEndPoint)?.Address;
        if (address is not null && proxies.Contains(Plain(address)))
        {
            await next(connection);
            return;
        }

        var client = ClientKey.Of(address);
        if (!TryOpen(client))
        {
            refusals.Note($"{client} holds {PerClient}, as many as one client may");
            return;
        }

        try
        {
            await next(connection);
        }
        finally
        {
            Close(client);
        }
    };

    private static IPAddress Plain(IPAddress address) => address.IsIPv4MappedToIPv6 ? address.MapToIPv4() : address;

    private static int FromDescriptors()
    {
        var room = (Descriptors.Limit() ?? WithoutDescriptorLimit + Reserve) - Descriptors.Open() - Reserve;
        return (int)Math.Clamp(room, Fewest, int.MaxValue);
    }

    private bool TryOpen(string client)
    {
        lock (open)
        {
            var count = open.GetValueOrDefault(client);
            if (count >= PerClient)
            {
                return false;
            }

            open[client] = count + 1;
            return true;
        }
    }

    private void Close(string client)
    {
        lock (open)
        {
            if (--open[client] == 0)
            {
                open.Remove(client);
            }
        }
    }
}

/// <summary>Tells of refused connections at most once a minute, so that a flood cannot flood the log too.</summary>
internal sealed class ConnectionRefusals(ILogger log, TimeProvider time)
{
    private static readonly TimeSpan Quiet = TimeSpan.FromMinutes(1);

    private readonly Lock gate = new();
    private long toldAt;
    private int untold;
    private bool hasTold;

    public void Note(string why)
    {
        int count;
        lock (gate)
        {
            untold++;
            var now = time.GetTimestamp();
            if (hasTold && time.GetElapsedTime(toldAt, now) < Quiet)
            {
                return;
            }

            (count, untold, toldAt, hasTold) = (untold, 0, now, true);
        }

        log.LogWarning("Refused {Count} connection(s) since the last such line, the newest because {Why}", count, why);
    }
}
