namespace PimHoblins.Services;

/// <summary>Why the connection to the room service ended.</summary>
public enum DisconnectCause
{
    ByClient,
    CouldNotConnect,
    ConnectionLost,
}
