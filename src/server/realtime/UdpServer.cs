using System.Net;
using System.Net.Sockets;
using LiteNetLib;
using PimHoblins.Protocol;

namespace PimHoblins.Server;

/// <summary>Carries a <see cref="RealtimeServer"/> over UDP, on a thread of its own.</summary>
public sealed class UdpServer : IDisposable
{
    /// <summary>
    /// Every connection costs the thread that sends all play a share of its time, idle or not, and a client can open
    /// more with each account it makes; this many leaves one address well below what that thread can carry, and is
    /// still twice what a thousand players on one machine hold.
    /// </summary>
    public const int MaxPeersPerClient = 2000;

    private const int SendEveryMs = 2;
    private const int TimeoutMs = 8000;

    private readonly RealtimeServer server;
    private readonly NetManager manager;
    private readonly Thread thread;
    private readonly int maxPeersPerClient;
    private readonly HashSet<string> proxies;
    private readonly ConnectionRefusals? refusals;

    /// <summary>The admitted connections of each client. Only the polling thread, which raises every event, counts.</summary>
    private readonly Dictionary<string, int> peers = [];

    private volatile bool stopping;

    private UdpServer(
        RealtimeServer server, int maxPeersPerClient, IEnumerable<IPAddress> proxies, ConnectionRefusals? refusals)
    {
        this.server = server;
        this.maxPeersPerClient = maxPeersPerClient;
        this.proxies = [.. proxies.Select(ClientKey.Of)];
        this.refusals = refusals;
        var events = new EventBasedNetListener();
        events.ConnectionRequestEvent += Admit;
        events.NetworkReceiveEvent += (peer, data, _, _) => (peer.Tag as UdpPeer)?.Receive(data.GetRemainingBytesSpan());
        events.PeerDisconnectedEvent += (peer, _) => Release(peer.Tag as UdpPeer);
        manager = new NetManager(events)
        {
            AutoRecycle = true,
            UpdateTime = SendEveryMs,
            DisconnectTimeout = TimeoutMs,
            MaxFragmentsCount = Message.MaxFragments,
        };
        thread = new Thread(Run) { Name = "Real-time server", IsBackground = true };
    }

    public int Port => manager.LocalPort;

    /// <param name="proxies">Forward the datagrams of many players, so they are held only to what the thread can carry.</param>
    /// <exception cref="IOException">The port is taken.</exception>
    public static UdpServer Start(
        RealtimeServer server,
        IPEndPoint address,
        int maxPeersPerClient = MaxPeersPerClient,
        IEnumerable<IPAddress>? proxies = null) => Start(server, address, maxPeersPerClient, proxies ?? [], refusals: null);

    /// <param name="refusals">Told of each hello refused because its client holds its share.</param>
    /// <exception cref="IOException">The port is taken.</exception>
    internal static UdpServer Start(
        RealtimeServer server, IPEndPoint address, IEnumerable<IPAddress> proxies, ConnectionRefusals refusals) =>
        Start(server, address, MaxPeersPerClient, proxies, refusals);

    private static UdpServer Start(
        RealtimeServer server, IPEndPoint address, int maxPeersPerClient, IEnumerable<IPAddress> proxies,
        ConnectionRefusals? refusals)
    {
        // Left alone, the library prints a line for every stray datagram, which lets anybody flood the console.
        NetDebug.Logger = new Silence();

        var udp = new UdpServer(server, maxPeersPerClient, proxies, refusals);
        var (v4, v6) = BothFamilies(address.Address);
        udp.manager.IPv6Enabled = address.AddressFamily == AddressFamily.InterNetworkV6;
        if (!udp.manager.Start(v4, v6, address.Port))
        {
            throw new IOException($"UDP port {address.Port} is already in use.");
        }

        udp.thread.Start();
        return udp;
    }

    public void Dispose()
    {
        stopping = true;
        thread.Join();
        manager.Stop();
    }

    private static (IPAddress V4, IPAddress V6) BothFamilies(IPAddress address) =>
        address.AddressFamily == AddressFamily.InterNetwork
            ? (address, IPAddress.IPv6Loopback)
            : (address.Equals(IPAddress.IPv6Any) ? IPAddress.Any : IPAddress.Loopback, address);

    private void Run()
    {
        while (!stopping)
        {
            manager.PollEvents();
            Thread.Sleep(1);
        }
    }

    private void Admit(ConnectionRequest request)
    {
        // Refused before its ticket is looked at, which stays good for when the client has fewer.
        var client = ClientKey.Of(request.RemoteEndPoint.Address);
        var held = peers.GetValueOrDefault(client);
        if (held >= maxPeersPerClient && !proxies.Contains(client))
        {
            refusals?.Note($"{client} holds {maxPeersPerClient} realtime connections, as many as one client may");
            request.RejectForce([0]);
            return;
        }

        var peer = new UdpPeer(request, client);
        peer.Session = server.Accept(request.Data.GetRemainingBytesSpan(), peer);
        if (peer.Session is null)
        {
            // A polite refusal is kept and resent until it is acknowledged, which a forged address never does.
            // This one is sent once, provided that it has a body.
            request.RejectForce([0]);
        }
        else if (!peer.IsAccepted)
        {
            peer.Session.Close();
        }
        else
        {
            peers[client] = held + 1;
        }
    }

    private void Release(UdpPeer? peer)
    {
        if (peer is null)
        {
            return;
        }

        peer.Session?.Close();
        if (--peers[peer.Client] == 0)
        {
            peers.Remove(peer.Client);
        }
    }

    private sealed class Silence : INetLogger
    {
        public void WriteNet(NetLogLevel level, string str, params object[] args)
        {
        }
    }
}
