namespace PimHoblins.Engine;

/// <summary>Synthesised audio: 16-bit stereo, left and right interleaved.</summary>
public sealed class Recording(short[] samples, int loopStart)
{
    public const int SampleRate = 48000;

    public ReadOnlySpan<short> Samples => samples;

    public int FrameCount => samples.Length / 2;

    public double Seconds => (double)FrameCount / SampleRate;

    /// <summary>The frame that follows the last one when the recording loops.</summary>
    public int LoopStart => loopStart;

    internal static int Frames(double seconds) => (int)Math.Round(seconds * SampleRate);

    /// <summary>Left and right, from -1 to 1, at a position that may lie between two frames.</summary>
    internal Vector2 At(double position)
    {
        var frame = (int)position;
        var next = frame + 1 < FrameCount ? frame + 1 : loopStart;
        return Vector2.Lerp(Frame(frame), Frame(next), (float)(position - frame)) / short.MaxValue;
    }

    private Vector2 Frame(int frame) => new(samples[2 * frame], samples[2 * frame + 1]);
}
