/*
 * Tracks which players are listening and sends them encoded messages. RealtimeServer admits a
 * Listener, whose opening and closing run Arrive and Depart under the server's lock, so presence
 * checks and changes there do not interleave. Push and IsOnline only read the concurrent session
 * index, which lets other threads call them without that lock.
 */
using PimHoblins.Protocol;

namespace PimHoblins.Server;

/// <summary>Carries the backend's messages to running games, and tells players when their friends come and go.</summary>
internal sealed class PushService(IPlayerDirectory directory, Action<string> expel) : IPushService
{
    public event Action<string>? WentOffline;

    public SessionIndex<Session> Sessions { get; } = new();

    public bool IsOnline(string playerId) => Sessions.Has(playerId);

    public bool Push(string playerId, string code, IReadOnlyDictionary<string, object?> data)
    {
        Sessions.SendTo(playerId, Message.Encode(Op.Push, code, data));
        // Presence is read after sending, so true means that the player has a listening session,
        // not that the message arrived.
        return IsOnline(playerId);
    }

    public void Expel(string playerId) => expel(playerId);

    public Session Admit(string playerId, IMessageSink client) => new Listener(this, playerId, client);

    private void Arrive(Session session)
    {
        // Must be read before Add, which makes the player online. A second window finds true here,
        // and friends are not told again.
        var wasOnline = IsOnline(session.PlayerId);
        Sessions.Add(session);
        if (!wasOnline)
        {
            TellFriends(session.PlayerId, PushCodes.FriendOnline);
        }
    }

    private void Depart(Session session)
    {
        Sessions.Remove(session);
        // Asked after Remove, so only the last session counts: closing one of two windows tells
        // nobody.
        if (!IsOnline(session.PlayerId))
        {
            TellFriends(session.PlayerId, PushCodes.FriendOffline);
            WentOffline?.Invoke(session.PlayerId);
        }
    }

    private void TellFriends(string playerId, string code)
    {
        var data = new Dictionary<string, object?> { ["senderId"] = playerId };
        // Friends who are offline are skipped before anything is encoded for them.
        foreach (var friend in directory.FriendsOf(playerId).Where(IsOnline))
        {
            Push(friend, code, data);
        }
    }

    private sealed class Listener(PushService service, string playerId, IMessageSink client) : Session(playerId, client)
    {
        public override void OnOpened() => service.Arrive(this);

        public override void OnClosed() => service.Depart(this);
    }
}
