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

    public ILoggerFactory Logs { get; init; } = NullLoggerFactory.Instance;
}
