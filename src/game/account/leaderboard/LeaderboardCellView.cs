/*
 * Writes a player's name and win count into two labels, replacing whatever a reused cell showed
 * before.
 */
namespace PimHoblins.Account;

/// <summary>One row of the leaderboard.</summary>
public sealed class LeaderboardCellView : Component
{
    public required Label leaderName;
    public required Label leaderPoint;

    public void SetData(LeaderboardScrollerData data) =>
        (leaderName.Text, leaderPoint.Text) = (data.leaderName, $"{data.leaderPoint}");
}
