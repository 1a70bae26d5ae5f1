using PimHoblins.Protocol;

namespace PimHoblins.Server;

/// <summary>One admitted connection. Its player id comes from the ticket, never from anything the client says later.</summary>
internal abstract class Session(string playerId, IMessageSink client)
{
    public string PlayerId => playerId;

    public void Send(ReadOnlySpan<byte> packet) => client.Deliver(packet);

    public void Send(Op op, params ReadOnlySpan<object?> values) => client.Deliver(Message.Encode(op, values));

    /// <summary>Asks the transport to hang up; <see cref="OnClosed"/> follows when it has.</summary>
    public void HangUp() => client.Close();

    public abstract void OnOpened();

    public abstract void OnClosed();

    /// <summary>A message of the wrong shape, or one that is out of turn, is ignored.</summary>
    public virtual void OnMessage(Message message)
    {
    }

    public virtual void OnState(ReadOnlySpan<byte> packet)
    {
    }
}
