/*
 * Packs a view's state into one buffer that is reused for each message. Compose starts again from
 * zero, writes the header, then lets each stream call the Write methods, which claim their bytes
 * in order through Take. The returned span looks into that same buffer, so it must be used before
 * the next Compose overwrites it.
 */
using System.Buffers.Binary;
using PimHoblins.Protocol;

namespace PimHoblins.Services;

/// <summary>Builds a view's state message: after the header, each stream's values behind a length byte.</summary>
public sealed class StateWriter
{
    private readonly byte[] buffer = new byte[StatePacket.MaxSize];
    private int length;

    public void Write(bool value) => Take(1)[0] = (byte)(value ? 1 : 0);

    public void Write(int value) => BinaryPrimitives.WriteInt32LittleEndian(Take(sizeof(int)), value);

    public void Write(float value) => BinaryPrimitives.WriteSingleLittleEndian(Take(sizeof(float)), value);

    public void Write(Vector2 value)
    {
        Write(value.X);
        Write(value.Y);
    }

    public void WriteEnum<T>(T value) where T : struct, Enum => Write(EnumValues<T>.ToNumber(value));

    internal ReadOnlySpan<byte> Compose(int viewId, int sentAt, IStateStream[] streams)
    {
        length = 0;
        StatePacket.WriteHeader(Take(StatePacket.HeaderSize), viewId, sentAt);
        foreach (var stream in streams)
        {
            // Claims the length byte before the stream's size is known, and fills it in
            // afterwards: a bool and a Vector2 make it 9.
            var size = Take(1);
            var start = length;
            stream.OnNetworkSerializeView(this);
            size[0] = (byte)(length - start);
        }

        return buffer.AsSpan(0, length);
    }

    private Span<byte> Take(int count)
    {
        length += count;
        return buffer.AsSpan(length - count, count);
    }
}
