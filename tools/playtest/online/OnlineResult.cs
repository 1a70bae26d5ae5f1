using PimHoblins.Match;

namespace PimHoblins.Playtest;

/// <summary>How an online match went.</summary>
public sealed record OnlineResult(int Players, GameMode Mode, int World, int Seed)
{
    /// <summary>Everyone who stayed reached the end of the result screen or, left alone, the alert and the menu.</summary>
    public bool Finished { get; init; }

    /// <summary>All clients who saw a winner saw the same one.</summary>
    public bool Agreed { get; init; }

    public int Errors { get; init; }

    /// <summary>Requests the server refused for want of room in a bucket; a match never meets a limit.</summary>
    public int Refused { get; init; }

    /// <summary>The most that one bucket of each kind was asked in a minute of the server's clock.</summary>
    public IReadOnlyDictionary<string, int> Busiest { get; init; } = new Dictionary<string, int>();

    /// <summary>From the intro to the moment it was decided for the last client.</summary>
    public double Seconds { get; init; }

    public IReadOnlyList<ClientResult> Clients { get; init; } = [];
}
