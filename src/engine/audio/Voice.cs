namespace PimHoblins.Engine;

/// <summary>One sound in the mixer. Its gain only ever moves by ramps, so nothing done to it can click.</summary>
internal struct Voice(object? owner, Sound sound, float volume, float pitch, bool loops, float fadeInSeconds)
{
    /// <summary>Short enough to be heard as "at once".</summary>
    private const float ShortestFade = 0.008f;

    private readonly float startVolume = volume;
    private float gain = fadeInSeconds > 0 ? 0 : volume;
    private float targetGain = volume;
    private float gainPerFrame = volume / Recording.Frames(MathF.Max(fadeInSeconds, ShortestFade));
    private double? position;
    private bool isStopping;

    public readonly object? Owner => owner;

    public bool IsFinished { get; private set; }

    public void SetVolume(float newVolume)
    {
        if (!isStopping)
        {
            // Turning a source up for its next sound must not make the tail of its last one blare.
            RampTo(loops ? newVolume : MathF.Min(newVolume, startVolume), ShortestFade);
        }
    }

    public void Stop(float fadeSeconds)
    {
        // A second stop may hurry a fade along, but never drags it out.
        var earlierRate = isStopping ? gainPerFrame : 0;
        RampTo(0, fadeSeconds);
        gainPerFrame = MathF.Max(gainPerFrame, earlierRate);
        isStopping = true;
        IsFinished |= position is null;
    }

    public void MixInto(Span<Vector2> frames)
    {
        var recording = sound.RecordAsync();
        IsFinished |= recording.IsFaulted || pitch == 0;
        if (IsFinished || !recording.IsCompletedSuccessfully)
        {
            return;
        }

        var source = recording.Result;
        var cursor = position ?? (pitch < 0 ? source.FrameCount - 1 : 0);
        for (var index = 0; index < frames.Length && !IsFinished; index++)
        {
            gain += Math.Clamp(targetGain - gain, -gainPerFrame, gainPerFrame);
            frames[index] += source.At(cursor) * gain;
            cursor += pitch;
            if (loops && (cursor < 0 || cursor >= source.FrameCount))
            {
                cursor -= Math.Sign(pitch) * (source.FrameCount - source.LoopStart);
            }

            IsFinished = cursor < 0 || cursor >= source.FrameCount || (isStopping && gain == 0);
        }

        position = cursor;
    }

    private void RampTo(float target, float seconds)
    {
        targetGain = target;
        gainPerFrame = MathF.Abs(target - gain) / Recording.Frames(MathF.Max(seconds, ShortestFade));
    }
}
