using PimHoblins.Protocol;

namespace PimHoblins.Services;

/// <summary>Reaches a server in the same process through a make-believe network, with delay and loss, on any clock.</summary>
public sealed class MemoryTransport(
    ConnectionAcceptor accept, TimeProvider time, int pingMs = 0, int lossPercent = 0, int seed = 0)
    : IRealtimeTransport
{
    /// <summary>How long after a round trip a sender notices that a reliable message was lost.</summary>
    private const int ResendMs = 25;

    private readonly long startedAt = time.GetTimestamp();
    private readonly Random random = new(seed);
    private readonly List<Link> links = [];

    public double Now => time.GetElapsedTime(startedAt).TotalMilliseconds;

    public int PingMs { get; set; } = pingMs;

    public ILink Open(byte[] hello)
    {
        var link = new Link(this);
        links.Add(link);
        link.Connect(accept, hello);
        return link;
    }

    /// <summary>Breaks every open connection, as a pulled cable would.</summary>
    public void Cut() => links.ToList().ForEach(link => link.Dispose());

    private bool LosesOne()
    {
        lock (random)
        {
            return lossPercent > 0 && random.Next(100) < Math.Min(lossPercent, 99);
        }
    }

    /// <summary>One direction. A lost reliable message comes late and holds up those behind it; states go on past it.</summary>
    private sealed class Lane(MemoryTransport network)
    {
        private readonly PacketQueue reliable = new();
        private readonly PacketQueue unreliable = new();

        public bool IsEmpty => reliable.IsEmpty;

        public void Add(ReadOnlySpan<byte> packet, double sentAt)
        {
            var due = sentAt + network.PingMs / 2.0;
            if (Message.IsReliable(packet))
            {
                while (network.LosesOne())
                {
                    due += network.PingMs + ResendMs;
                }

                reliable.Add(packet, due);
            }
            else if (!network.LosesOne())
            {
                unreliable.Add(packet, due);
            }
        }

        public bool TryTake(double now, out Packet packet) =>
            reliable.TryTake(now, out packet) || unreliable.TryTake(now, out packet);
    }

    private sealed class Link(MemoryTransport network) : ILink, IMessageSink
    {
        private readonly Lane up = new(network);
        private readonly Lane down = new(network);
        private IMessageSink? server;
        private volatile bool hungUpOn;

        /// <summary>While the server answers us: when it would have, had it not had to wait for our frame.</summary>
        private double? answeringAt;

        public bool IsLost => server is null && down.IsEmpty;

        public void Connect(ConnectionAcceptor accept, byte[] hello)
        {
            answeringAt = network.Now + network.PingMs / 2.0;
            server = accept(hello, this);
            answeringAt = null;
        }

        public void Send(ReadOnlySpan<byte> packet)
        {
            up.Add(packet, network.Now);
            Carry();
        }

        public bool TryReceive(out Packet packet)
        {
            Carry();
            return down.TryTake(network.Now, out packet);
        }

        public void Dispose()
        {
            // What is already on its way arrives before the news that we have gone.
            while (up.TryTake(double.MaxValue, out var packet))
            {
                server?.Deliver(packet.Bytes);
            }

            server?.Close();
            server = null;
            network.links.Remove(this);
        }

        void IMessageSink.Deliver(ReadOnlySpan<byte> packet) => down.Add(packet, answeringAt ?? network.Now);

        void IMessageSink.Close() => hungUpOn = true;

        private void Carry()
        {
            while (up.TryTake(network.Now, out var packet))
            {
                answeringAt = packet.Time;
                server?.Deliver(packet.Bytes);
                answeringAt = null;
            }

            if (hungUpOn)
            {
                Dispose();
            }
        }
    }
}
