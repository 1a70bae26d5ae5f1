namespace PimHoblins.Protocol;

/// <summary>One place on a leaderboard, counted from 1, with its fields (such as "WINS").</summary>
public sealed record LeaderboardEntry(int Rank, string UserName, IReadOnlyDictionary<string, long> Data);
