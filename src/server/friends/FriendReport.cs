/*
 * Joins a player's relations with the accounts on the other side and shapes them for the friends
 * list, its portraits and the invite card. Listing and Portraits start from the same oldest-first
 * relations, and WithPlayers drops those whose account is not found. Nothing here changes a
 * friendship or an account.
 */
namespace PimHoblins.Server;

/// <summary>Lays friends out as the game reads them. The member names are the wire format.</summary>
internal sealed class FriendReport(Friendships friendships, AccountStore accounts, EconomyRules rules)
{
    /// <summary>
    /// Also sent to the game as friendsSearchLimit, so the announced size and the portrait pages
    /// stay equal.
    /// </summary>
    private const int PageSize = 25;

    public object Listing(string playerId)
    {
        // Kept as a list because it is walked twice below, and each relation costs an account
        // lookup.
        var listed = WithPlayers(friendships.Of(playerId));
        return new
        {
            friendsSearchLimit = PageSize,
            friendsList = listed.ToDictionary(entry => entry.Other.Id, entry => new
            {
                displayName = entry.Other.DisplayName ?? "",
                status = entry.Relation.Accepted ? "accepted" : "pending",
                inviteSender = entry.Relation.AskedByMe ? "yes" : "no",
                rank = entry.Other.Progress.Rank,
                rankName = rules.RankOf(entry.Other.Progress.Rank).Name,
            }),
            Friends = listed.Where(entry => entry.Relation.Accepted).Select(entry => new { friendId = entry.Other.Id }),
        };
    }

    /// <summary>The portraits of one page of the listing.</summary>
    public object Portraits(string playerId, int page)
    {
        if (page < 0)
        {
            throw Refusal.Malformed("Pages are counted from 0.");
        }

        // Pages are cut before missing accounts are dropped: page 1 covers relations 26 to 50 and
        // may show fewer than 25. A page past the end gives an empty list, not a refusal.
        return new
        {
            friendsList = WithPlayers(friendships.Of(playerId).Chunk(PageSize).ElementAtOrDefault(page) ?? []).ToDictionary(
                entry => entry.Other.Id,
                entry => new
                {
                    LAST_SHAME_PLAYED = entry.Other.Progress.LastCostume,
                    LAST_COLOR_PLAYED = entry.Other.Progress.LastColor,
                }),
        };
    }

    /// <summary>What anyone holding a player's invite link may see of them.</summary>
    public object Card(string playerId)
    {
        // Needs no friendship, so whatever is added to this card is shown to strangers as well.
        var player = accounts.Find(playerId) ?? throw Refusal.NotFound("This player was not found.");
        return new
        {
            friendData = new
            {
                displayName = player.DisplayName ?? "",
                rankName = rules.RankOf(player.Progress.Rank).Name,
                shameID = player.Progress.LastCostume,
                colorID = player.Progress.LastColor,
            },
        };
    }

    private List<(Relation Relation, Player Other)> WithPlayers(IEnumerable<Relation> relations) =>
    [
        .. from relation in relations
           let other = accounts.Find(relation.OtherId)
           where other is not null
           select (relation, other),
    ];
}
