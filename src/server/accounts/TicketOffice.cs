namespace PimHoblins.Server;

/// <summary>Issues the short-lived, single-use tickets that admit a signed-in player to the realtime services.</summary>
internal sealed class TicketOffice(TimeProvider time)
{
    private static readonly TimeSpan TicketLife = TimeSpan.FromSeconds(60);

    private readonly Lock gate = new();
    private readonly Dictionary<string, (string PlayerId, DateTimeOffset Expires)> byHash = [];
    private readonly Queue<(string Hash, DateTimeOffset Expires)> oldestFirst = new();

    public string Issue(string playerId)
    {
        var ticket = Secrets.Create();
        var hash = Secrets.Hash(ticket);
        lock (gate)
        {
            var now = time.GetUtcNow();
            while (oldestFirst.TryPeek(out var oldest) && oldest.Expires <= now)
            {
                byHash.Remove(oldestFirst.Dequeue().Hash);
            }

            byHash[hash] = (playerId, now + TicketLife);
            oldestFirst.Enqueue((hash, now + TicketLife));
        }

        return ticket;
    }

    /// <summary>The ticket's player, or null when it is unknown, expired or already spent.</summary>
    public string? Redeem(string ticket)
    {
        lock (gate)
        {
            return byHash.Remove(Secrets.Hash(ticket), out var issued) && issued.Expires > time.GetUtcNow()
                ? issued.PlayerId
                : null;
        }
    }

    public void Revoke(string playerId)
    {
        lock (gate)
        {
            foreach (var (hash, _) in byHash.Where(ticket => ticket.Value.PlayerId == playerId).ToList())
            {
                byHash.Remove(hash);
            }
        }
    }
}
