namespace PimHoblins.Server;

/// <summary>Who is friends with whom, and who has asked to be.</summary>
internal sealed class Friendships(Database database)
{
    private const int MaxFriends = 100;
    private const int MaxRequestsWaiting = 100;

    /// <summary>The player's friendships and requests, oldest first.</summary>
    public List<Relation> Of(string playerId) => database.Read(sql => Load(sql, playerId));

    public List<string> FriendsOf(string playerId) =>
        [.. Of(playerId).Where(relation => relation.Accepted).Select(relation => relation.OtherId)];

    public Relation? Between(string playerId, string otherId) => Of(playerId).Find(relation => relation.OtherId == otherId);

    /// <summary>Records a request. Returns null, or a sentence for the player on why it cannot be made.</summary>
    public string? Ask(string playerId, string otherId) => database.Write(sql =>
    {
        var mine = Load(sql, playerId);
        var objection = mine.Find(relation => relation.OtherId == otherId) switch
        {
            { Accepted: true } => "You are already friends.",
            { AskedByMe: true } => "You have already sent this player a request.",
            not null => "This player has already sent you a request. Accept it in your friends list.",
            _ when otherId == playerId => "You cannot add yourself.",
            _ when !Exists(sql, otherId) || !Exists(sql, playerId) => "This player was not found.",
            _ when IsFull(mine) => "Your friends list is full.",
            _ when Load(sql, otherId).Count(IsIncoming) >= MaxRequestsWaiting => "This player has too many requests waiting.",
            _ => null,
        };
        if (objection is null)
        {
            sql.Execute("INSERT INTO friendships (asker, asked) VALUES (@1, @2)", playerId, otherId);
        }

        return objection;
    });

    /// <summary>Accepts a request that the other player made. Accepting it twice is harmless.</summary>
    public object Accept(string playerId, string askerId) => database.Write(sql =>
    {
        var mine = Load(sql, playerId);
        var request = mine.Find(relation => relation.OtherId == askerId && !relation.AskedByMe)
            ?? throw Refusal.NotFound("That player has not asked to be your friend.");
        if (!request.Accepted && IsFull(mine))
        {
            throw Refusal.Conflict("full", "Your friends list is full.");
        }

        sql.Execute("UPDATE friendships SET accepted = 1 WHERE asker = @1 AND asked = @2", askerId, playerId);
        return new { status = "accepted" };
    });

    /// <summary>Ends a friendship, or refuses or withdraws a request. False when the other side already has.</summary>
    public bool Remove(string playerId, string otherId) => database.Write(sql =>
        sql.Execute("DELETE FROM friendships WHERE (asker, asked) IN (VALUES (@1, @2), (@2, @1))", playerId, otherId) > 0);

    private static bool IsIncoming(Relation relation) => relation is { Accepted: false, AskedByMe: false };

    // Requests received do not count, or strangers could fill a player's list.
    private static bool IsFull(List<Relation> relations) => relations.Count(relation => !IsIncoming(relation)) >= MaxFriends;

    private static bool Exists(Sql sql, string playerId) =>
        sql.Text("SELECT id FROM accounts WHERE id = @1", playerId) is not null;

    private static List<Relation> Load(Sql sql, string playerId) => sql.Query(
        """
        SELECT iif(asker = @1, asked, asker), accepted, asker = @1
        FROM friendships WHERE asker = @1 OR asked = @1 ORDER BY rowid
        """,
        row => new Relation(row.GetString(0), row.GetBoolean(1), row.GetBoolean(2)),
        playerId);
}
