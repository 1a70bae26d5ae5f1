namespace PimHoblins.Services;

/// <summary>A received message and when it arrived. Its bytes last until the next one is taken from the same source.</summary>
public readonly ref struct Packet(ReadOnlySpan<byte> bytes, double time)
{
    public ReadOnlySpan<byte> Bytes { get; } = bytes;

    public double Time { get; } = time;
}
