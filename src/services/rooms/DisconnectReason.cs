namespace PimHoblins.Services;

/// <summary>Why the connection to the room service ended.</summary>
public enum DisconnectReason
{
    ByClient,
    CouldNotConnect,
    ConnectionLost,
}
