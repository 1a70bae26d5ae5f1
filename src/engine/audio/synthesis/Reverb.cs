namespace PimHoblins.Engine;

/// <summary>One channel of a small, soft room: damped echoes in parallel, smeared by two all-pass stages.</summary>
internal sealed class Reverb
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

    private readonly Delay[] echoes;
    private readonly Delay[] smears;

    // The lengths, in samples, have no common factor, so that the echoes never line up into a tone.
    private Reverb(int extra)
    {
        echoes = [new(1201 + extra), new(1409 + extra), new(1583 + extra), new(1759 + extra), new(1931 + extra)];
        smears = [new(241 + extra), new(587 + extra)];
    }

    public static void AddTo(Span<float> stereo, float amount)
    {
        Reverb left = new(0), right = new(StereoSpread);
        var filter = new Filter(resonance: 0.7f);
        filter.Tune(LowestHertz);
        for (var index = 0; index < stereo.Length; index += 2)
        {
            var dry = filter.Next((stereo[index] + stereo[index + 1]) / 2).High;
            stereo[index] += left.Next(dry) * amount * WetGain;
            stereo[index + 1] += right.Next(dry) * amount * WetGain;
        }
    }

    private float Next(float dry)
    {
        var wet = 0f;
        foreach (var echo in echoes)
        {
            wet += echo.Oldest;
            echo.Damped = float.Lerp(echo.Oldest, echo.Damped, EchoDamping);
            echo.Push(dry + echo.Damped * EchoFeedback);
        }

        foreach (var smear in smears)
        {
            var fed = wet + smear.Oldest * SmearFeedback;
            wet = smear.Oldest - fed * SmearFeedback;
            smear.Push(fed);
        }

        return wet;
    }

    private sealed class Delay(int length)
    {
        private readonly float[] line = new float[length];
        private int slot;

        public float Oldest => line[slot];

        public float Damped { get; set; }

        public void Push(float sample)
        {
            line[slot] = sample;
            slot = slot + 1 < line.Length ? slot + 1 : 0;
        }
    }
}
