using PimHoblins.Engine;
using PimHoblins.Protocol;

namespace PimHoblins.Services;

/// <summary>Friends' presence and private messages. Its owner calls <see cref="Service"/> once a frame.</summary>
public sealed class ChatClient(GameHost host, IChatListener listener) : IDisposable
{
    private ServiceConnection? connection;

    public ChatState State { get; private set; }

    public void Connect()
    {
        Disconnect();
        connection = new ServiceConnection(host.Find<RealtimeAccess>(), RealtimeService.Chat);
        ChangeTo(ChatState.Connecting);
    }

    /// <summary>Hangs up without a word to the listener, which hears nothing more.</summary>
    public void Disconnect()
    {
        connection?.Dispose();
        connection = null;
        State = ChatState.Disconnected;
    }

    public void Dispose() => Disconnect();

    public void ShowStatus(int status) => connection?.Send(Op.Status, status);

    /// <summary>Asks for these friends' status, now and whenever it changes. Ids of other players are ignored.</summary>
    public void WatchFriends(IEnumerable<string> userIds) => connection?.SendIds(Op.WatchFriends, userIds);

    /// <summary>Reaches a friend, or a player with whom a friend request is pending, if they are connected.</summary>
    public void SendTo(string userId, params object[] message) =>
        connection?.Send(Op.PrivateMessage, userId, message);

    public void Service()
    {
        while (connection is not null && connection.TryReceiveMessage(out var message))
        {
            switch (message)
            {
                case (Op.Welcome, _):
                    ChangeTo(ChatState.Connected);
                    listener.OnConnected();
                    break;
                case (Op.Status, [string userId, int status]):
                    listener.OnFriendStatus(userId, status);
                    break;
                case (Op.PrivateMessage, [string sender, object[] values]):
                    listener.OnPrivateMessage(sender, values);
                    break;
            }
        }

        if (connection is { IsLost: true })
        {
            Disconnect();
            ChangeTo(ChatState.Disconnected);
            listener.OnDisconnected();
        }
    }

    private void ChangeTo(ChatState state)
    {
        State = state;
        listener.OnChatStateChange(state);
    }
}
