/*
 * Splits a signal into low, band and high parts, one sample at a time. Tune sets the cutoff and
 * must come before Next; it may be called again at any point, as the two states carry on. Samples
 * must arrive in order, with one instance for each signal.
 */
namespace PimHoblins.Engine;

/// <summary>A resonant two-pole filter that stays stable while its cutoff sweeps.</summary>
internal struct Filter(float resonance)
{
    private const float HighestCutoff = Recording.SampleRate * 0.45f;

    private readonly float damping = 1 / resonance;
    private float gain;
    private float bandState;
    private float lowState;

    /// <summary>
    /// The tangent shoots up towards half the sample rate, so the cutoff is capped below it.
    /// </summary>
    public void Tune(float hertz) => gain = MathF.Tan(MathF.PI * MathF.Min(hertz, HighestCutoff) / Recording.SampleRate);

    public (float Low, float Band, float High) Next(float input)
    {
        var high = (input - (damping + gain) * bandState - lowState) / (1 + gain * (damping + gain));
        var band = gain * high + bandState;
        var low = gain * band + lowState;
        bandState = gain * high + band;
        lowState = gain * band + low;
        // The damping factor brings the band's peak to 1 at any resonance.
        return (low, band * damping, high);
    }
}
