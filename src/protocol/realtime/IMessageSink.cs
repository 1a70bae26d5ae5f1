namespace PimHoblins.Protocol;

/// <summary>One direction of a connection, whatever carries it.</summary>
public interface IMessageSink
{
    /// <summary>Passes on one encoded message. The bytes are only borrowed for the call.</summary>
    void Deliver(ReadOnlySpan<byte> packet);

    /// <summary>Ends the connection. Doing so again is harmless.</summary>
    void Close();
}
