namespace PimHoblins.Services;

/// <summary>What <see cref="GameServices"/> needs to know about where the game runs.</summary>
public sealed record ServiceOptions
{
    public required Uri Server { get; init; }

    /// <summary>Where the sign-in secrets and the analytics file are kept.</summary>
    public required string ProfileFolder { get; init; }

    public IDesktop Desktop { get; init; } = new HeadlessDesktop();

    /// <summary>The link the game was started with, if any.</summary>
    public string? Link { get; init; }

    /// <summary>Runs off the game's thread before each login, ticket and web GET: the moment to start a server.</summary>
    public Action? BeforeSignIn { get; init; }

    /// <summary>The way to rooms, chat and pushed messages; UDP to the server's host and port when not given.</summary>
    public IRealtimeTransport? Transport { get; init; }

    /// <summary>Multiplies the time that a web request may take, for games whose own clock stands still meanwhile.</summary>
    public int Patience { get; init; } = 1;
}
