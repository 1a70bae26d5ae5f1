namespace PimHoblins.Services;

/// <summary>Hears a <see cref="ChatClient"/>, from within its <see cref="ChatClient.Service"/>.</summary>
public interface IChatListener
{
    void OnConnected();

    /// <summary>The connection failed or was lost.</summary>
    void OnDisconnected();

    void OnChatStateChange(ChatState state);

    /// <summary>The server vouches for <paramref name="sender"/>; what the message says is the sender's own word.</summary>
    void OnPrivateMessage(string sender, object[] message);

    void OnFriendStatus(string userId, int status);
}
