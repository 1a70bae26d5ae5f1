namespace PimHoblins.Engine;

/// <summary>Produces a waveform one sample at a time, its phase optionally bent by a second sine (FM).</summary>
internal struct Oscillator(Waveform waveform, float modulatorRatio, Random random)
{
    private float phase;
    private float modulatorPhase;

    public float Next(float hertz, float modulation)
    {
        var step = hertz / Recording.SampleRate;
        var position = phase;
        if (modulation > 0)
        {
            position = Wrap(phase + modulation * MathF.Sin(MathF.Tau * modulatorPhase) / MathF.Tau);
            modulatorPhase = Wrap(modulatorPhase + step * modulatorRatio);
        }

        phase = Wrap(phase + step);
        return waveform switch
        {
            Waveform.Sine => MathF.Sin(MathF.Tau * position),
            Waveform.Triangle => 1 - 4 * MathF.Abs(Wrap(position + 0.25f) - 0.5f),
            Waveform.Square => Saw(Wrap(position + 0.5f), step) - Saw(position, step),
            Waveform.Saw => Saw(position, step),
            _ => random.NextSingle() * 2 - 1,
        };
    }

    /// <summary>A ramp whose drop is rounded over two samples; a sharp one would alias into a harsh whistle.</summary>
    private static float Saw(float position, float step)
    {
        var justAfter = MathF.Max(0, 1 - position / step);
        var justBefore = MathF.Max(0, 1 - (1 - position) / step);
        return 2 * position - 1 + justAfter * justAfter - justBefore * justBefore;
    }

    private static float Wrap(float cycles) => cycles - MathF.Floor(cycles);
}
