namespace PimHoblins.Protocol;

/// <summary>The presence values that chat carries.</summary>
public static class ChatStatus
{
    public const int Offline = 0;
    public const int Online = 2;
}
