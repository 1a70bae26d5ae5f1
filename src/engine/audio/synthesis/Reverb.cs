namespace PimHoblins.Engine;

/// <summary>A small, soft room: damped echoes in parallel, smeared by two all-pass stages.</summary>
internal static class Reverb
{
    public const float TailSeconds = 0.9f;

    private const float EchoFeedback = 0.74f;
    private const float EchoDamping = 0.45f;
    private const float SmearFeedback = 0.6f;
    private const float WetGain = 0.22f;

    /// <summary>Bass is kept out of the room, where it would only be mud.</summary>
    private const float LowestHertz = 300;

    /// <summary>The right channel's delays are this many samples longer, which makes the room wide.</summary>
    private const int StereoSpread = 42;

    // In samples, with no common factor, so that the echoes never line up into a tone.
    private static ReadOnlySpan<int> EchoDelays => [1201, 1409, 1583, 1759, 1931];

    private static ReadOnlySpan<int> SmearDelays => [241, 587];

    public static void AddTo(float[] stereo, float amount)
    {
        var dry = new float[stereo.Length / 2];
        var filter = new Filter(resonance: 0.7f);
        filter.Tune(LowestHertz);
        for (var frame = 0; frame < dry.Length; frame++)
        {
            dry[frame] = filter.Next((stereo[2 * frame] + stereo[2 * frame + 1]) / 2).High;
        }

        var wet = new float[dry.Length];
        for (var channel = 0; channel < 2; channel++)
        {
            Array.Clear(wet);
            foreach (var delay in EchoDelays)
            {
                AddEchoes(dry, wet, delay + channel * StereoSpread);
            }

            foreach (var delay in SmearDelays)
            {
                Smear(wet, delay + channel * StereoSpread);
            }

            for (var frame = 0; frame < wet.Length; frame++)
            {
                stereo[2 * frame + channel] += wet[frame] * amount * WetGain;
            }
        }
    }

    private static void AddEchoes(float[] dry, float[] wet, int delay)
    {
        var line = new float[delay];
        var damped = 0f;
        for (int frame = 0, slot = 0; frame < dry.Length; frame++, slot = slot + 1 < delay ? slot + 1 : 0)
        {
            wet[frame] += line[slot];
            damped = float.Lerp(line[slot], damped, EchoDamping);
            line[slot] = dry[frame] + damped * EchoFeedback;
        }
    }

    private static void Smear(float[] samples, int delay)
    {
        var line = new float[delay];
        for (int frame = 0, slot = 0; frame < samples.Length; frame++, slot = slot + 1 < delay ? slot + 1 : 0)
        {
            var fed = samples[frame] + line[slot] * SmearFeedback;
            samples[frame] = line[slot] - fed * SmearFeedback;
            line[slot] = fed;
        }
    }
}
