namespace PimHoblins.Services;

/// <summary>A client's end of one connection. Disposing it hangs up.</summary>
public interface ILink : IDisposable
{
    /// <summary>Whether the connection was refused or lost, and everything that came before has been received.</summary>
    bool IsLost { get; }

    void Send(ReadOnlySpan<byte> packet);

    bool TryReceive(out Packet packet);
}
