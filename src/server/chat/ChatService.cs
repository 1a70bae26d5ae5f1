using PimHoblins.Protocol;

namespace PimHoblins.Server;

/// <summary>Presence between friends, and private messages between friends and those about to be.</summary>
internal sealed class ChatService(IPlayerDirectory directory, ILogger log)
{
    public SessionIndex<ChatSession> Sessions { get; } = new();

    /// <summary>Adds the friends among <paramref name="ids"/> to the watch list and reports how each stands now.</summary>
    public void Watch(ChatSession watcher, IEnumerable<string> ids)
    {
        foreach (var friend in ids.Intersect(directory.FriendsOf(watcher.PlayerId)))
        {
            watcher.Watched.Add(friend);
            watcher.Send(Op.Status, friend, StatusOf(friend));
        }
    }

    /// <summary>
    /// What a client says of itself. Friends hear only a status that their game knows; that a friendship is over,
    /// only the server may say.
    /// </summary>
    public void Show(ChatSession session, int status)
    {
        if (ChatStatus.IsShowable(status))
        {
            SetStatus(session, status);
        }
        else if (!session.IsRefusalLogged)
        {
            // A client that keeps sending it would fill the log.
            session.IsRefusalLogged = true;
            log.LogWarning("Refused the chat status {Status} of player {Player}", status, session.PlayerId);
        }
    }

    public void SetStatus(ChatSession session, int status)
    {
        var before = StatusOf(session.PlayerId);
        session.Status = status;
        var after = StatusOf(session.PlayerId);
        if (after == before)
        {
            return;
        }

        // Asked afresh, so that somebody who is no longer a friend stops hearing of this player.
        foreach (var watcher in directory.FriendsOf(session.PlayerId).SelectMany(friend => Sessions[friend]))
        {
            if (watcher.Watched.Contains(session.PlayerId))
            {
                watcher.Send(Op.Status, session.PlayerId, after);
            }
        }
    }

    /// <summary>Two players stopped being friends: whichever of them watched the other is told so, and sees the other offline.</summary>
    public void Part(string one, string other)
    {
        foreach (var (watcherId, watchedId) in new[] { (one, other), (other, one) })
        {
            foreach (var watcher in Sessions[watcherId])
            {
                if (watcher.Watched.Remove(watchedId))
                {
                    watcher.Send(Op.Status, watchedId, ChatStatus.Parted);
                }
            }
        }
    }

    public void Forward(string sender, string recipient, object[] values)
    {
        if (Sessions.Has(recipient)
            && (directory.FriendsOf(sender).Contains(recipient) || directory.HaveFriendRequest(sender, recipient)))
        {
            Sessions.SendTo(recipient, Message.Encode(Op.PrivateMessage, sender, values));
        }
    }

    private int StatusOf(string playerId) =>
        Sessions[playerId].LastOrDefault(session => session.Status != ChatStatus.Offline)?.Status ?? ChatStatus.Offline;
}
