namespace PimHoblins.Server;

/// <summary>Issues the short-lived, single-use tickets that admit a signed-in player to the realtime services.</summary>
internal sealed class TicketOffice : IDisposable
{
    /// <summary>
    /// A game spends one ticket for each of rooms, chat and pushed messages, and at most two more on a handshake that
    /// has to begin again; a player with a second window open may need as many again.
    /// </summary>
    public const int LivePerPlayer = 8;

    private static readonly TimeSpan TicketLife = TimeSpan.FromSeconds(60);
    private static readonly TimeSpan SweepEvery = TimeSpan.FromSeconds(30);

    private readonly TimeProvider time;
    private readonly ITimer sweeper;
    private readonly Lock gate = new();
    private readonly Dictionary<string, (string PlayerId, DateTimeOffset Expires)> byHash = [];
    private readonly Dictionary<string, List<string>> byPlayer = [];

    public TicketOffice(TimeProvider time)
    {
        this.time = time;
        sweeper = time.CreateTimer(_ => SweepExpired(), null, SweepEvery, SweepEvery);
    }

    /// <summary>Tickets issued and neither spent, expired nor retired.</summary>
    public int LiveCount
    {
        get
        {
            lock (gate)
            {
                return byHash.Count;
            }
        }
    }

    /// <summary>A new ticket; the player's oldest is retired when they already hold as many as they may.</summary>
    public string Issue(string playerId)
    {
        var ticket = Secrets.Create();
        var hash = Secrets.Hash(ticket);
        lock (gate)
        {
            var expires = time.GetUtcNow() + TicketLife;
            if (!byPlayer.TryGetValue(playerId, out var held))
            {
                byPlayer[playerId] = held = [];
            }

            if (held.Count == LivePerPlayer)
            {
                byHash.Remove(held[0]);
                held.RemoveAt(0);
            }

            held.Add(hash);
            byHash[hash] = (playerId, expires);
        }

        return ticket;
    }

    /// <summary>The ticket's player, or null when it is unknown, expired or already spent.</summary>
    public string? Redeem(string ticket)
    {
        var hash = Secrets.Hash(ticket);
        lock (gate)
        {
            if (!byHash.TryGetValue(hash, out var issued))
            {
                return null;
            }

            Forget(hash, issued.PlayerId);
            return issued.Expires > time.GetUtcNow() ? issued.PlayerId : null;
        }
    }

    public void Revoke(string playerId)
    {
        lock (gate)
        {
            if (byPlayer.Remove(playerId, out var held))
            {
                held.ForEach(hash => byHash.Remove(hash));
            }
        }
    }

    public void Dispose() => sweeper.Dispose();

    /// <summary>Frees what expired tickets take, without waiting for somebody to ask for another.</summary>
    private void SweepExpired()
    {
        lock (gate)
        {
            var now = time.GetUtcNow();
            foreach (var (hash, issued) in byHash.Where(ticket => ticket.Value.Expires <= now).ToList())
            {
                Forget(hash, issued.PlayerId);
            }
        }
    }

    private void Forget(string hash, string playerId)
    {
        byHash.Remove(hash);
        var held = byPlayer[playerId];
        held.Remove(hash);
        if (held.Count == 0)
        {
            byPlayer.Remove(playerId);
        }
    }
}
