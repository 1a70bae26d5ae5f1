using System.Buffers;
using MessagePack;

namespace PimHoblins.Protocol;

/// <summary>A real-time message: an op byte, then an array of <see cref="WireValues"/>. Readers match on its shape.</summary>
public readonly record struct Message(Op Op, object[] Values)
{
    /// <summary>The most a client may send in one message, in bytes.</summary>
    public const int MaxClientSize = 4096;

    /// <summary>How many datagrams one message may be split into, either way.</summary>
    public const int MaxFragments = 32;

    /// <summary>States and pings are stale by the time they could be resent.</summary>
    public static bool IsReliable(ReadOnlySpan<byte> packet) => packet is not [(byte)Op.State or (byte)Op.Ping, ..];

    /// <exception cref="ArgumentException">A value is not one that can travel.</exception>
    public static byte[] Encode(Op op, params ReadOnlySpan<object?> values)
    {
        var buffer = new ArrayBufferWriter<byte>();
        buffer.Write([(byte)op]);
        var writer = new MessagePackWriter(buffer);
        writer.WriteArrayHeader(values.Length);
        foreach (var value in values)
        {
            WireValues.Write(ref writer, value);
        }

        writer.Flush();
        return buffer.WrittenSpan.ToArray();
    }

    /// <summary>Reads untrusted bytes; false when they are not exactly one well-formed message.</summary>
    public static bool TryDecode(ReadOnlySpan<byte> packet, out Message message)
    {
        message = default;
        if (packet.IsEmpty)
        {
            return false;
        }

        try
        {
            var reader = new MessagePackReader(packet[1..].ToArray());
            if (WireValues.Read(ref reader) is not object[] values || !reader.End)
            {
                return false;
            }

            message = new Message((Op)packet[0], values);
            return true;
        }
        catch (Exception e) when (e is MessagePackSerializationException or EndOfStreamException or OverflowException)
        {
            return false;
        }
    }
}
