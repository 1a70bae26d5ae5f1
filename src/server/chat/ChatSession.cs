using PimHoblins.Protocol;

namespace PimHoblins.Server;

/// <summary>One connection to chat. Its player counts as offline until it sets a status.</summary>
internal sealed class ChatSession(ChatService chat, string playerId, IMessageSink client) : Session(playerId, client)
{
    public int Status { get; set; } = ChatStatus.Offline;

    public HashSet<string> Watched { get; } = [];

    /// <summary>Whether a status of this connection has been refused in the log already.</summary>
    public bool IsRefusalLogged { get; set; }

    public override void OnOpened() => chat.Sessions.Add(this);

    public override void OnClosed()
    {
        try
        {
            chat.SetStatus(this, ChatStatus.Offline);
        }
        finally
        {
            chat.Sessions.Remove(this);
        }
    }

    public override void OnMessage(Message message)
    {
        switch (message)
        {
            case (Op.Status, [int status]):
                chat.Show(this, status);
                break;
            case (Op.WatchFriends, [object[] ids]):
                chat.Watch(this, ids.OfType<string>());
                break;
            case (Op.PrivateMessage, [string recipient, object[] values]):
                chat.Forward(PlayerId, recipient, values);
                break;
        }
    }
}
