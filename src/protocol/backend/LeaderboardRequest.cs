namespace PimHoblins.Protocol;

/// <summary>Asks for the top of a leaderboard.</summary>
public sealed record LeaderboardRequest(string ShortCode, int EntryCount);
