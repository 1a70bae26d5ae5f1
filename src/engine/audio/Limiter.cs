/*
 * Scales stereo frames in place, following their peak so that loud passages are turned down. The
 * gain carries over from one call of Apply to the next, so an instance must see its frames in
 * order. Soften then bends whatever peaks the gain was too slow to catch.
 */
namespace PimHoblins.Engine;

/// <summary>Turns the mix down while it is too loud, and rounds off whatever gets through before it has.</summary>
internal struct Limiter()
{
    private const float Threshold = 0.75f;
    private const float Headroom = 0.98f - Threshold;
    private const float AttackPerFrame = 1 / (0.001f * Recording.SampleRate);
    private const float RecoveryPerFrame = 1 / (0.15f * Recording.SampleRate);

    private float gain = 1;

    public void Apply(Span<Vector2> frames, float inputGain)
    {
        foreach (ref var frame in frames)
        {
            var level = MathF.Max(MathF.Abs(frame.X), MathF.Abs(frame.Y)) * inputGain;
            // A level of 1.5 wants a gain of 0.5, while one at or below 0.75 wants 1.
            var wanted = Threshold / MathF.Max(level, Threshold);
            gain += (wanted - gain) * (wanted < gain ? AttackPerFrame : RecoveryPerFrame);
            frame *= inputGain * gain;
            frame = new Vector2(Soften(frame.X), Soften(frame.Y));
        }
    }

    private static float Soften(float sample)
    {
        // Tanh never exceeds 1, so the result stays within 0.98 however large the excess.
        var excess = MathF.Abs(sample) - Threshold;
        return excess <= 0 ? sample : MathF.CopySign(Threshold + Headroom * MathF.Tanh(excess / Headroom), sample);
    }
}
