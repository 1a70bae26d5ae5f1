using PimHoblins.Protocol;

namespace PimHoblins.Services;

/// <summary>One connection to a real-time service, from fetching its ticket until it is closed or lost.</summary>
internal sealed class ServiceConnection : IDisposable
{
    private const double ConnectTimeoutMs = 9000;

    private readonly IRealtimeTransport? transport;
    private readonly PacketQueue heldIn = new();
    private readonly PacketQueue heldOut = new();
    private readonly double openedAt;
    private ILink? link;
    private bool over;

    public ServiceConnection(RealtimeAccess? access, RealtimeService service, string version = "")
    {
        transport = access?.Transport;
        openedAt = Now;
        over = access is null;
        access?.RequestTicket(ticket =>
        {
            over |= ticket is null;
            link = over ? null : access.Transport.Open(Message.Encode(Op.Hello, service, ticket, version));
        });
    }

    public double Now => transport?.Now ?? 0;

    /// <summary>Whether the server has answered.</summary>
    public bool IsOpen { get; private set; }

    public bool IsLost => over || (link is { IsLost: true } && heldIn.IsEmpty) || (!IsOpen && Now - openedAt > ConnectTimeoutMs);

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

    private void SendWhatIsDue(double now)
    {
        while (heldOut.TryTake(now, out var packet))
        {
            link?.Send(packet.Bytes);
        }
    }
}
