namespace PimHoblins.Playtest;

/// <summary>What a load measured. A relay time runs from one player sending a state to another reading it.</summary>
public sealed record LoadResult(
    int Players, double RelayP50Ms, double RelayP99Ms, int Disconnected, int StatesRelayed, int StatesLost);
