using PimHoblins.Protocol;

namespace PimHoblins.Services;

/// <summary>One connection to a real-time service, from fetching its ticket until it is closed or lost.</summary>
internal sealed class ServiceConnection : IDisposable
{
    private const double ConnectTimeoutMs = 9000;

    /// <summary>
    /// How often a handshake is begun before the server has answered. The server's acceptance can reach this end
    /// before the link is ready for it; the link then asks again, with a ticket that is spent by now, and is refused.
    /// </summary>
    private const int Handshakes = 3;

    private readonly RealtimeAccess? access;
    private readonly RealtimeService service;
    private readonly string version;
    private readonly PacketQueue heldIn = new();
    private readonly PacketQueue heldOut = new();
    private double openedAt;
    private ILink? link;
    private int handshakes;
    private bool over;

    public ServiceConnection(RealtimeAccess? access, RealtimeService service, string version = "")
    {
        (this.access, this.service, this.version) = (access, service, version);
        openedAt = Now;
        over = access is null;
        Handshake();
    }

    public double Now => access?.Transport.Now ?? 0;

    /// <summary>Whether the server has answered.</summary>
    public bool IsOpen { get; private set; }

    public bool IsLost => over || (link is { IsLost: true } && heldIn.IsEmpty && !MayHandshakeAgain) || IsLate;

    private bool MayHandshakeAgain => !IsOpen && handshakes < Handshakes;

    private bool IsLate => !IsOpen && Now - openedAt > ConnectTimeoutMs;

    /// <summary>An artificial delay, added in each direction.</summary>
    public int LagMs { get; set; }

    public void Send(Op op, params ReadOnlySpan<object?> values)
    {
        var packet = Message.Encode(op, values);
        if (packet.Length > Message.MaxClientSize)
        {
            throw new ArgumentException($"A {op} message of {packet.Length} bytes is too large to send.");
        }

        Send(packet);
    }

    /// <summary>Sends a list of user ids in as many messages as it takes.</summary>
    public void SendIds(Op op, IEnumerable<string> userIds)
    {
        const int idsPerMessage = 60;
        foreach (var ids in userIds.Chunk(idsPerMessage).DefaultIfEmpty([]))
        {
            Send(op, (object)ids);
        }
    }

    public void Send(ReadOnlySpan<byte> packet)
    {
        if (IsOpen)
        {
            heldOut.Add(packet, Now + LagMs);
            SendWhatIsDue(Now);
        }
    }

    public bool TryReceive(out Packet packet)
    {
        // Told to wait, the server has answered: the time that the ticket is held back is not counted against connecting.
        if (link is null && access?.IsToldToWait?.Invoke() is true)
        {
            openedAt = Now;
        }

        if (link is { IsLost: true } && MayHandshakeAgain && !over && !IsLate)
        {
            link.Dispose();
            link = null;
            Handshake();
        }

        SendWhatIsDue(Now);
        while (link is not null && link.TryReceive(out var arrived))
        {
            IsOpen = true;
            heldIn.Add(arrived.Bytes, arrived.Time + LagMs);
        }

        packet = default;
        return !over && heldIn.TryTake(Now, out packet);
    }

    /// <summary>The next well-formed message, for services that carry no states.</summary>
    public bool TryReceiveMessage(out Message message)
    {
        while (TryReceive(out var packet))
        {
            if (Message.TryDecode(packet.Bytes, out message))
            {
                return true;
            }
        }

        message = default;
        return false;
    }

    public void Dispose()
    {
        SendWhatIsDue(double.MaxValue);
        link?.Dispose();
        link = null;
        over = true;
    }

    /// <summary>Fetches a fresh ticket and opens a link with it. Until the ticket comes, the connection is neither open nor lost.</summary>
    private void Handshake()
    {
        handshakes++;
        access?.RequestTicket(ticket =>
        {
            over |= ticket is null;
            link = over ? null : access.Transport.Open(Message.Encode(Op.Hello, service, ticket, version));
        });
    }

    private void SendWhatIsDue(double now)
    {
        while (heldOut.TryTake(now, out var packet))
        {
            link?.Send(packet.Bytes);
        }
    }
}
