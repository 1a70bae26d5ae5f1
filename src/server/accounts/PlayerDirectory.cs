/*
 * Passes each question of the realtime services on to the class that holds the answer, keeping no
 * state of its own.
 */
namespace PimHoblins.Server;

/// <summary>Answers the realtime services' questions about players.</summary>
internal sealed class PlayerDirectory(
    TicketOffice tickets, AccountStore accounts, EconomyRules rules, Friendships friendships, MatchScoring scoring)
    : IPlayerDirectory
{
    /// <summary>
    /// Spends the ticket, so a second call with it gives null.
    /// </summary>
    public string? RedeemTicket(string ticket) => tickets.Redeem(ticket);

    /// <summary>
    /// An unknown account gives two empty strings; a player without a name still has a rank.
    /// </summary>
    public (string Name, string Rank) CardOf(string playerId) => accounts.Find(playerId) is { } player
        ? (player.DisplayName ?? "", rules.RankOf(player.Progress.Rank).Name)
        : ("", "");

    public IReadOnlyCollection<string> FriendsOf(string playerId) => friendships.FriendsOf(playerId);

    /// <summary>
    /// False both for strangers and once the friendship is accepted.
    /// </summary>
    public bool HaveFriendRequest(string playerId, string otherId) =>
        friendships.Between(playerId, otherId) is { Accepted: false };

    public void RecordMatch(IReadOnlyList<string> playerIds)
    {
        foreach (var playerId in playerIds)
        {
            scoring.NoteMatchOf(playerId);
        }
    }
}
