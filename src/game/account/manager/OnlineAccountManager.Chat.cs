namespace PimHoblins.Account;

// The game's one chat connection: the player's presence, and what friends say and do.
public sealed partial class OnlineAccountManager : IChatListener
{
    public const string FriendRequestMessage = "friendRequestMessage";
    public const string FriendAcceptedMessage = "friendAcceptedMessage";

    /// <summary>Time enough for a new connection's status to reach the server.</summary>
    private const float HandoverSeconds = 2;

    /// <summary>Replaced, with an empty list of watched friends, after each refresh of the account data.</summary>
    public ChatClient? chatClient;

    private readonly List<ChatClient> retiringClients = [];

    /// <summary>The chat connection failed or was lost, and nobody's presence is heard until the next one.</summary>
    public bool IsChatLost => chatClient is { State: ChatState.Disconnected };

    /// <summary>A watched friend's status (<see cref="ChatStatus"/>) and user id.</summary>
    public event Action<int, string>? FriendStatusUpdate;

    /// <summary>Another player's user id and private message.</summary>
    public event Action<string, object[]>? MessageUpdate;

    /// <summary>Shows a player the friend request that the backend has just recorded.</summary>
    public void SendFriendRequestMessage(string friendID) => chatClient?.SendTo(
        friendID,
        FriendRequestMessage,
        userID ?? "",
        displayName ?? "",
        currentRankSingleName ?? "",
        Settings.GetInt(SettingKeys.PlayerSkin),
        Settings.GetInt(SettingKeys.PlayerColor));

    public void SendFriendAcceptedMessage(string friendID) => chatClient?.SendTo(friendID, FriendAcceptedMessage);

    void IChatListener.OnConnected()
    {
        Log.Debug("entrou aqui 21");
        if (displayName is null)
        {
            return;
        }

        Log.Debug("entrou aqui 1111");
        chatClient?.ShowStatus(ChatStatus.Online);
        AccountRequestComplete?.Invoke();
    }

    void IChatListener.OnDisconnected() => Log.Debug("MainMenu OnDisconnected");

    void IChatListener.OnChatStateChange(ChatState state) => Log.Debug($"MainMenu OnChatStateChange {state}");

    void IChatListener.OnPrivateMessage(string sender, object[] message)
    {
        Log.Debug($"OnPrivateMessage: {sender} {string.Join(", ", message)}");
        if (sender != userID)
        {
            MessageUpdate?.Invoke(sender, message);
        }
    }

    void IChatListener.OnFriendStatus(string userId, int status)
    {
        Log.Debug($"Status change for: {userId} to: {status}");
        FriendStatusUpdate?.Invoke(status, userId);
    }

    protected override void OnFrame() => chatClient?.Service();

    protected override void OnAppFocus(bool focused)
    {
        if (focused && !string.IsNullOrEmpty(displayName) && userID is not null)
        {
            ConnectToChat();
        }
    }

    protected override void OnAppQuit()
    {
        chatClient?.Disconnect();
        retiringClients.ForEach(client => client.Disconnect());
    }

    private void ConnectToChat()
    {
        Log.Debug("TENTANDO SE CONECTAR AO CHAT");
        var replaced = chatClient;
        chatClient = new ChatClient(Host, this);
        chatClient.Connect();
        if (replaced is { State: ChatState.Connected })
        {
            StartRoutine(Retire(replaced));
        }
        else
        {
            replaced?.Disconnect();
        }
    }

    /// <summary>The old connection stays open, unheard, until the new one holds the status: friends never see a gap.</summary>
    private IEnumerator<Wait> Retire(ChatClient client)
    {
        retiringClients.Add(client);
        yield return Wait.Until(() => chatClient is not { State: ChatState.Connecting });
        yield return Wait.RealSeconds(HandoverSeconds);
        client.Disconnect();
        retiringClients.Remove(client);
    }
}
