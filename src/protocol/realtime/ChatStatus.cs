namespace PimHoblins.Protocol;

/// <summary>The presence values that chat carries.</summary>
public static class ChatStatus
{
    public const int Offline = 0;
    public const int Online = 2;

    /// <summary>
    /// Sent by the server alone, when a friendship has ended: no longer a friend, and so offline to a reader who
    /// knows only the other two.
    /// </summary>
    public const int Parted = -1;

    /// <summary>Whether a client may show itself so: as online or offline, never as anything the game does not know.</summary>
    public static bool IsShowable(int status) => status is Offline or Online;
}
