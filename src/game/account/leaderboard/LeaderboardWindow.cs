namespace PimHoblins.Account;

/// <summary>The window around the leaderboard.</summary>
public sealed class LeaderboardWindow : PopupWindow;
