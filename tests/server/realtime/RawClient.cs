/*
 * Stands at both ends of a connection without a network: the constructor says hello to the server
 * with itself as the sink, Say and SendState push packets in, and what the server sends back
 * gathers until Hear takes it.
 */
using PimHoblins.Protocol;

namespace PimHoblins.Server.Tests;

/// <summary>A client that speaks straight to the server and keeps to no rules.</summary>
internal sealed class RawClient : IMessageSink
{
    private readonly List<Message> heard = [];

    public RawClient(
        RealtimeServer server, string ticket, RealtimeService service = RealtimeService.Rooms, string version = "1") =>
        Server = server.Accept(Message.Encode(Op.Hello, service, ticket, version), this);

    /// <summary>
    /// Null when the hello was refused; Say and SendState may be used only after an admission.
    /// </summary>
    public IMessageSink? Server { get; }

    public bool WasHungUpOn { get; private set; }

    public RawClient Say(Op op, params object?[] values)
    {
        Server!.Deliver(Message.Encode(op, values));
        return this;
    }

    /// <summary>
    /// Sends a header with no state behind it, which is enough to see whether the server relays it.
    /// </summary>
    public void SendState(int viewId)
    {
        var packet = new byte[StatePacket.HeaderSize];
        StatePacket.WriteHeader(packet, viewId, sentAt: 0);
        Server!.Deliver(packet);
    }

    /// <summary>What has arrived since this was last asked.</summary>
    public Message[] Hear()
    {
        Message[] news = [.. heard];
        heard.Clear();
        return news;
    }

    public Op[] HearOps() => [.. Hear().Select(message => message.Op)];

    /// <summary>
    /// State packets have a layout of their own, so they are told apart before decoding and kept
    /// without their contents. Anything else that cannot be decoded throws.
    /// </summary>
    void IMessageSink.Deliver(ReadOnlySpan<byte> packet) =>
        heard.Add(StatePacket.Is(packet) ? new Message(Op.State, [])
            : Message.TryDecode(packet, out var message) ? message
            : throw new InvalidDataException("The server sent something that a client cannot read."));

    void IMessageSink.Close() => WasHungUpOn = true;
}
