/*
 * Connects to a server over UDP and queues what arrives until the owner asks for it. The
 * constructor returns at once, while a task looks up the host and sends the hello. The outcome
 * shows in two volatile fields: peer once connected, lost once that fails or ends. LiteNetLib's
 * threads fill the inbox and the caller empties it through TryReceive.
 */
using System.Net;
using System.Net.Sockets;
using LiteNetLib;
using PimHoblins.Protocol;

namespace PimHoblins.Services;

/// <summary>
/// One UDP connection. It lives on threads of its own, so a slow frame neither times it out nor inflates its ping.
/// </summary>
internal sealed class UdpLink : ILink
{
    private const int TimeoutMs = 8000;

    private readonly PacketQueue inbox = new();
    private readonly NetManager manager;
    private readonly Task connecting;
    private volatile NetPeer? peer;
    private volatile bool lost;

    public UdpLink(IRealtimeTransport clock, string hostName, int port, byte[] hello)
    {
        var events = new EventBasedNetListener();
        events.ConnectionRequestEvent += request => request.RejectForce();
        events.PeerConnectedEvent += connected => peer = connected;
        events.NetworkReceiveEvent += (_, data, _, _) => inbox.Add(data.GetRemainingBytesSpan(), clock.Now);
        events.PeerDisconnectedEvent += (_, _) => lost = true;
        manager = new NetManager(events)
        {
            AutoRecycle = true,
            UnsyncedEvents = true,
            DisconnectTimeout = TimeoutMs,
            MaxFragmentsCount = Message.MaxFragments,
        };
        connecting = Task.Run(() => ConnectAsync(hostName, port, hello));
    }

    /// <summary>
    /// Packets that came before the cut can still be read; the loss shows once the last is taken.
    /// </summary>
    public bool IsLost => lost && inbox.IsEmpty;

    public void Send(ReadOnlySpan<byte> packet)
    {
        peer?.Send(packet, Message.IsReliable(packet) ? DeliveryMethod.ReliableOrdered : DeliveryMethod.Sequenced);
        manager.TriggerUpdate();
    }

    public bool TryReceive(out Packet packet) => inbox.TryTake(double.MaxValue, out packet);

    public void Dispose()
    {
        peer?.Disconnect();
        // The task may still be about to start the manager, and a Stop that came first would leave
        // it running.
        connecting.ContinueWith(_ => manager.Stop(), TaskScheduler.Default);
    }

    private async Task ConnectAsync(string hostName, int port, byte[] hello)
    {
        try
        {
            // A server usually listens on IPv4, even when its name also has an IPv6 address.
            var address = (await Dns.GetHostAddressesAsync(hostName)).MinBy(found => found.AddressFamily);
            // AddressFamily is 2 for IPv4 and 23 for IPv6, so MinBy prefers IPv4, and gives null
            // for an empty list. The flag has to be set before Start opens the sockets.
            manager.IPv6Enabled = address?.AddressFamily == AddressFamily.InterNetworkV6;
            if (address is null || !manager.Start() || manager.Connect(new IPEndPoint(address, port), hello) is null)
            {
                lost = true;
            }
        }
        catch (Exception e) when (e is SocketException or ArgumentException)
        {
            // Left in the task, the exception would go unseen and the link would never count as
            // lost.
            lost = true;
        }
    }
}
