using PimHoblins.Match;

namespace PimHoblins.Playtest;

/// <summary>How a simulated match went.</summary>
public sealed record SimulationResult(int World, bool Landscape, GameMode Mode, TeamMode Teams, int Seed)
{
    public bool Finished { get; init; }
    public int? WinnerTeam { get; init; }

    /// <summary>From "go" to the deciding moment, as a player would live them.</summary>
    public double Seconds { get; init; }

    public int Stomps { get; init; }
    public int Errors { get; init; }

    /// <summary>The longest anyone kept to one place, which a wedged character does until the match fails it.</summary>
    public Lookout.Stillness? Stillest { get; init; }

    /// <summary>How many times faster than that it was played.</summary>
    public double Speed { get; init; }
}
