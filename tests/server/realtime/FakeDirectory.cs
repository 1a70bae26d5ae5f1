/*
 * Holds tickets, friendships, requests and matches in memory, so that a test can arrange what the
 * server asks for and read what it recorded.
 */
using System.Collections.Concurrent;

namespace PimHoblins.Server.Tests;

/// <summary>Accounts as the real-time services see them, without a database.</summary>
internal sealed class FakeDirectory : IPlayerDirectory
{
    private readonly ConcurrentDictionary<string, string> tickets = new();

    public List<(string, string)> Friendships { get; } = [];

    public List<(string, string)> Requests { get; } = [];

    public List<string[]> Matches { get; } = [];

    public string IssueTicket(string playerId)
    {
        var ticket = Guid.NewGuid().ToString("N");
        tickets[ticket] = playerId;
        return ticket;
    }

    /// <summary>
    /// Taking the ticket out is what makes it work once: a second try gets null, just as an unknown
    /// ticket does.
    /// </summary>
    public string? RedeemTicket(string ticket) => tickets.TryRemove(ticket, out string? playerId) ? playerId : null;

    public IReadOnlyCollection<string> FriendsOf(string playerId) => Partners(Friendships, playerId);

    public bool HaveFriendRequest(string playerId, string otherId) => Partners(Requests, playerId).Contains(otherId);

    public void RecordMatch(IReadOnlyList<string> playerIds) => Matches.Add([.. playerIds]);

    /// <summary>
    /// Pairs have no direction: ("player 1", "player 4") gives "player 4" for player 1 and "player
    /// 1" for player 4.
    /// </summary>
    private static string[] Partners(List<(string A, string B)> pairs, string id) =>
        [.. pairs.Where(pair => pair.A == id || pair.B == id).Select(pair => pair.A == id ? pair.B : pair.A)];
}
