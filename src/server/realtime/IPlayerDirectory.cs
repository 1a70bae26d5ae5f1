namespace PimHoblins.Server;

/// <summary>What rooms, chat and pushed messages need to know from the accounts. Called on the network thread.</summary>
public interface IPlayerDirectory
{
    /// <summary>Spends a ticket: its player's id, or null when it is unknown, expired or already spent.</summary>
    string? RedeemTicket(string ticket);

    /// <summary>
    /// What the others in a room are shown of the player, from the account: its name, empty when it has none, and the
    /// name of its rank.
    /// </summary>
    (string Name, string Rank) CardOf(string playerId);

    /// <summary>The ids of the player's accepted friends.</summary>
    IReadOnlyCollection<string> FriendsOf(string playerId);

    /// <summary>Whether one of the two has asked the other to be friends and awaits the answer.</summary>
    bool HaveFriendRequest(string playerId, string otherId);

    /// <summary>A match began between these players: each may now have one match scored.</summary>
    void RecordMatch(IReadOnlyList<string> playerIds);
}
