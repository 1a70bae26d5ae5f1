/*
 * Holds copies of packets until they fall due, first in, first out. Add fills a rented buffer, and
 * TryTake lends it out until its next success, all under one lock.
 */
using System.Buffers;

namespace PimHoblins.Services;

/// <summary>Packets waiting for their time, in order, in pooled buffers. Any thread may add; one takes.</summary>
internal sealed class PacketQueue
{
    private readonly Queue<(byte[] Buffer, int Length, double Due)> waiting = new();
    private byte[]? lent;
    private double lastDue = double.MinValue;

    public bool IsEmpty
    {
        get
        {
            lock (waiting)
            {
                return waiting.Count == 0;
            }
        }
    }

    public void Add(ReadOnlySpan<byte> bytes, double due)
    {
        var buffer = ArrayPool<byte>.Shared.Rent(bytes.Length);
        bytes.CopyTo(buffer);
        lock (waiting)
        {
            // No packet falls due before the one ahead of it: times 50 then 30 are stored as 50
            // and 50.
            lastDue = Math.Max(lastDue, due);
            waiting.Enqueue((buffer, bytes.Length, lastDue));
        }
    }

    public bool TryTake(double now, out Packet packet)
    {
        lock (waiting)
        {
            if (!waiting.TryPeek(out var next) || next.Due > now)
            {
                packet = default;
                return false;
            }

            if (lent is not null)
            {
                // The previous packet's bytes end here; a call that finds nothing due leaves them
                // intact.
                ArrayPool<byte>.Shared.Return(lent);
            }

            lent = waiting.Dequeue().Buffer;
            // A rented buffer can exceed the packet, hence the stored length.
            packet = new Packet(lent.AsSpan(0, next.Length), next.Due);
            return true;
        }
    }
}
