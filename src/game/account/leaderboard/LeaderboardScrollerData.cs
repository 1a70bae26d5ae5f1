namespace PimHoblins.Account;

/// <summary>A player on the leaderboard, and the number of their wins.</summary>
public sealed record LeaderboardScrollerData(string leaderName, int leaderPoint);
