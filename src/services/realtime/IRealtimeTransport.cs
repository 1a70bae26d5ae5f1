namespace PimHoblins.Services;

/// <summary>A way to reach the real-time server.</summary>
public interface IRealtimeTransport
{
    /// <summary>The time in milliseconds on the clock that the network runs by.</summary>
    double Now { get; }

    ILink Open(byte[] hello);
}
