using System.Buffers.Binary;
using PimHoblins.Protocol;

namespace PimHoblins.Services;

/// <summary>Reads a view's state message. A missing or senseless value abandons the message, with a warning.</summary>
public sealed class StateReader
{
    private readonly byte[] buffer = new byte[StatePacket.MaxSize];
    private int position;
    private int end;

    /// <summary>When the owner wrote this state, as its <see cref="RoomClient.ServerStamp"/>.</summary>
    public int SentAt { get; private set; }

    public bool ReadBool() => Take(1)[0] != 0;

    public int ReadInt() => BinaryPrimitives.ReadInt32LittleEndian(Take(sizeof(int)));

    public float ReadFloat()
    {
        var value = BinaryPrimitives.ReadSingleLittleEndian(Take(sizeof(float)));
        return WireValues.IsSensible(value) ? value : throw new InvalidDataException($"{value} is out of range");
    }

    public Vector2 ReadVector2() => new(ReadFloat(), ReadFloat());

    public T ReadEnum<T>() where T : struct, Enum =>
        EnumValues<T>.TryFromNumber(ReadInt(), out var value) ? value
            : throw new InvalidDataException($"no such {typeof(T).Name}");

    /// <exception cref="InvalidDataException">The message is not what the streams expect.</exception>
    internal void Distribute(ReadOnlySpan<byte> packet, IStateStream[] streams)
    {
        packet.CopyTo(buffer);
        SentAt = StatePacket.SentAt(packet);
        end = StatePacket.HeaderSize;
        foreach (var stream in streams)
        {
            (position, end) = (end, packet.Length);
            int size = Take(1)[0];
            end = Math.Min(position + size, packet.Length);
            stream.OnNetworkSerializeView(this);
        }
    }

    private ReadOnlySpan<byte> Take(int count)
    {
        position += count;
        return position <= end ? buffer.AsSpan(position - count, count) : throw new InvalidDataException("it is too short");
    }
}
