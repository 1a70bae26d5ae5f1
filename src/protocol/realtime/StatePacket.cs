using System.Buffers.Binary;

namespace PimHoblins.Protocol;

/// <summary>
/// The header of a state message: op, view id, server time of sending. Plain bytes, so relaying allocates nothing.
/// </summary>
public static class StatePacket
{
    public const int HeaderSize = 1 + sizeof(int) + sizeof(int);
    public const int MaxSize = 256;

    private const int ViewIdOffset = 1;
    private const int TimeOffset = ViewIdOffset + sizeof(int);

    public static bool Is(ReadOnlySpan<byte> packet) =>
        packet.Length is >= HeaderSize and <= MaxSize && packet[0] == (byte)Op.State;

    public static int ViewId(ReadOnlySpan<byte> packet) => BinaryPrimitives.ReadInt32LittleEndian(packet[ViewIdOffset..]);

    public static int SentAt(ReadOnlySpan<byte> packet) => BinaryPrimitives.ReadInt32LittleEndian(packet[TimeOffset..]);

    public static void WriteHeader(Span<byte> packet, int viewId, int sentAt)
    {
        packet[0] = (byte)Op.State;
        BinaryPrimitives.WriteInt32LittleEndian(packet[ViewIdOffset..], viewId);
        BinaryPrimitives.WriteInt32LittleEndian(packet[TimeOffset..], sentAt);
    }
}
