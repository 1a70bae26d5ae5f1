using System.Net;
using System.Net.Sockets;
using LiteNetLib;
using PimHoblins.Protocol;

namespace PimHoblins.Server;

/// <summary>Carries a <see cref="RealtimeServer"/> over UDP, on a thread of its own.</summary>
public sealed class UdpServer : IDisposable
{
    private const int SendEveryMs = 2;
    private const int TimeoutMs = 8000;

    private readonly RealtimeServer server;
    private readonly NetManager manager;
    private readonly Thread thread;
    private volatile bool stopping;

    private UdpServer(RealtimeServer server)
    {
        this.server = server;
        var events = new EventBasedNetListener();
        events.ConnectionRequestEvent += Admit;
        events.NetworkReceiveEvent += (peer, data, _, _) => (peer.Tag as UdpPeer)?.Receive(data.GetRemainingBytesSpan());
        events.PeerDisconnectedEvent += (peer, _) => (peer.Tag as UdpPeer)?.Session?.Close();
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

    /// <exception cref="IOException">The port is taken.</exception>
    public static UdpServer Start(RealtimeServer server, IPEndPoint address)
    {
        // Left alone, the library prints a line for every stray datagram, which lets anybody flood the console.
        NetDebug.Logger = new Silence();

        var udp = new UdpServer(server);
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
        var peer = new UdpPeer(request);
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
    }

    private sealed class Silence : INetLogger
    {
        public void WriteNet(NetLogLevel level, string str, params object[] args)
        {
        }
    }
}
