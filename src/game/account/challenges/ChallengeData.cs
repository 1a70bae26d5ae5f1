namespace PimHoblins.Account;

/// <summary>A challenge and the player's progress in it, or the heading of a group of challenges.</summary>
public sealed record ChallengeData(
    ChallengeCellViewType challengeCellViewType,
    string challengeCode,
    string challengeType,
    string challengeDescription,
    int challengeTotalValue,
    int challengePlayerValue);
