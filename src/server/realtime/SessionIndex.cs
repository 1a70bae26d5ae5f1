using System.Collections.Concurrent;

namespace PimHoblins.Server;

/// <summary>The connections to one service by player. Changed under the server's lock, readable from any thread.</summary>
internal sealed class SessionIndex<T> where T : Session
{
    /// <summary>Enough for a player with a few windows open, or one whose last connection has not timed out yet.</summary>
    private const int MaxPerPlayer = 4;

    private readonly ConcurrentDictionary<string, T[]> byPlayer = new();

    public T[] this[string playerId] => byPlayer.GetValueOrDefault(playerId, []);

    public bool Has(string playerId) => byPlayer.ContainsKey(playerId);

    public void Add(T session)
    {
        var sessions = byPlayer[session.PlayerId] = [.. this[session.PlayerId], session];
        foreach (var oldest in sessions.SkipLast(MaxPerPlayer))
        {
            oldest.HangUp();
        }
    }

    public void Remove(T session)
    {
        var rest = Array.FindAll(this[session.PlayerId], other => other != session);
        if (rest.Length > 0)
        {
            byPlayer[session.PlayerId] = rest;
        }
        else
        {
            byPlayer.TryRemove(session.PlayerId, out _);
        }
    }

    public void SendTo(string playerId, ReadOnlySpan<byte> packet)
    {
        foreach (var session in this[playerId])
        {
            session.Send(packet);
        }
    }

    public void HangUpOn(string playerId) => Array.ForEach(this[playerId], session => session.HangUp());
}
