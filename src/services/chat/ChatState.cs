namespace PimHoblins.Services;

/// <summary>Where a <see cref="ChatClient"/> stands with the server.</summary>
public enum ChatState
{
    Disconnected,
    Connecting,
    Connected,
}
