using LiteNetLib;
using PimHoblins.Protocol;

namespace PimHoblins.Server;

/// <summary>One client of the <see cref="UdpServer"/>. A client that floods the server, or stops reading, is cut off.</summary>
internal sealed class UdpPeer(ConnectionRequest request, string client) : IMessageSink
{
    // A master handing over a whole level sends a few hundred messages in a second; nothing honest comes near these.
    private const int MaxMessagesPerSecond = 1000;
    private const int MaxStatesPerSecond = 2000;
    private const int MaxUnsentPackets = 20_000;

    private NetPeer? peer;
    private long second;
    private int messages;
    private int states;

    public IMessageSink? Session { get; set; }

    /// <summary>What <see cref="ClientKey"/> makes of its address.</summary>
    public string Client => client;

    public bool IsAccepted => peer is not null;

    public void Receive(ReadOnlySpan<byte> packet)
    {
        var now = Environment.TickCount64 / 1000;
        if (now != second)
        {
            (second, messages, states) = (now, 0, 0);
        }

        var reliable = Message.IsReliable(packet);
        if (reliable ? ++messages <= MaxMessagesPerSecond : ++states <= MaxStatesPerSecond)
        {
            Session?.Deliver(packet);
        }
        else if (reliable)
        {
            Close();
        }
    }

    public void Deliver(ReadOnlySpan<byte> packet)
    {
        // The first thing sent is the welcome, so only a client with a good ticket is ever accepted.
        peer ??= Accept();
        if (peer is null)
        {
            return;
        }

        if (!Message.IsReliable(packet))
        {
            peer.Send(packet, DeliveryMethod.Sequenced);
        }
        else if (peer.GetPacketsCountInReliableQueue(0, ordered: true) < MaxUnsentPackets)
        {
            peer.Send(packet, DeliveryMethod.ReliableOrdered);
        }
        else
        {
            Close();
        }
    }

    public void Close() => peer?.Disconnect();

    private NetPeer? Accept()
    {
        var accepted = request.Accept();
        accepted?.Tag = this;
        return accepted;
    }
}
