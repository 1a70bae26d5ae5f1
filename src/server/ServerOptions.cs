using System.Net;
using Microsoft.Extensions.Logging.Abstractions;

namespace PimHoblins.Server;

/// <summary>How a <see cref="GameServer"/> is set up.</summary>
public sealed record ServerOptions
{
    public const string LoopbackUrl = "http://127.0.0.1:47700";

    /// <summary>Where to listen for HTTP; UDP takes the first address and its port number. Port 0 is any free port.</summary>
    public string Urls { get; init; } = LoopbackUrl;

    /// <summary>The folder of the database; created when missing.</summary>
    public required string DataFolder { get; init; }

    /// <summary>The clock of sales, seasons, rewards, sessions and tickets.</summary>
    public TimeProvider Time { get; init; } = TimeProvider.System;

    /// <summary>Whether the game must ask this server's players for data-protection consent.</summary>
    public bool IsGdpr { get; init; } = true;

    public EconomyRules Economy { get; init; } = EconomyRules.Default;

    /// <summary>Null lets any client ask as fast as it can, for tests that flood the server on purpose.</summary>
    public RequestLimits? Limits { get; init; } = RequestLimits.Default;

    /// <summary>
    /// How many HTTP connections are held at once; those beyond are closed as they come. Null sizes it from the
    /// process's limit of open files, less what it has open and some room for the database, the sockets and the logs.
    /// </summary>
    public int? MaxConnections { get; init; }

    /// <summary>How many of them one client (an IPv4 address, or an IPv6 /64) may hold; null is a quarter of all.</summary>
    public int? MaxConnectionsPerClient { get; init; }

    /// <summary>
    /// The proxies trusted to name the client they forward (X-Forwarded-For), so that the limits count that client.
    /// None by default: a header from anybody else changes nothing.
    /// </summary>
    public IReadOnlyList<IPAddress> Proxies { get; init; } = [];

    public ILoggerFactory Logs { get; init; } = NullLoggerFactory.Instance;
}
