/*
 * Renders one line of a definition into mono samples, which it adds to a buffer shared with other
 * layers. The constructor reads and checks the fields, End tells the caller how long a buffer is
 * needed, and AddTo places each repeat and hands it to Strike. Strike runs an oscillator through
 * the filters and shapes it with Envelope, while Along supplies the sweeping values. A layer keeps
 * no state between notes, since oscillator and filters are made anew for each strike.
 */
namespace PimHoblins.Engine;

/// <summary>One oscillator with its sweeps, envelope and filters: the stuff that sounds and instruments are made of.</summary>
internal sealed class Layer
{
    private const float MaxHertz = 20000;

    /// <summary>Sweeps and vibrato move slowly, so they are worked out once for this many samples.</summary>
    private const int SamplesPerControlStep = 16;

    /// <summary>Even the sharpest attack or release takes this long, so that no layer can click.</summary>
    private const float ShortestRamp = 0.001f;

    private readonly Waveform waveform;
    /// <summary>
    /// Points to glide through during a sweep. When empty, pitch falls back to the note's frequency
    /// and ratio to 1, and the filter in question is skipped.
    /// </summary>
    private readonly float[] pitch, ratio, low, band, high;
    private readonly float start, length, sweep, gain, attack, decay, release, resonance, scatter;
    private readonly (float Hertz, float Semitones) vibrato;
    private readonly (float Hertz, float Depth) tremolo;
    private readonly (float Ratio, float Depth, float Decay) modulation;
    private readonly (int Count, float Interval, float Semitones, float Gain) repeat;

    public Layer(DefinitionLine line)
    {
        if (!Enum.TryParse(line.Keyword, ignoreCase: true, out waveform) || line.Words.Length > 0)
        {
            throw line.Error($"expected a waveform and its fields, not '{string.Join(' ', [line.Keyword, .. line.Words])}'");
        }

        pitch = line.Numbers("pitch", 1, MaxHertz);
        ratio = line.Numbers("ratio", 0.01f, 64);
        low = line.Numbers("low", 1, MaxHertz);
        band = line.Numbers("band", 1, MaxHertz);
        high = line.Numbers("high", 1, MaxHertz);
        start = line.Number("at", 0);
        length = line.Number("for", 0);
        sweep = line.Number("sweep", 0);
        gain = line.Number("gain", 1);
        attack = line.Number("attack", 0.003f, ShortestRamp);
        // An infinite decay makes the exponent in Envelope zero, so the level holds until the
        // release. Defaults are not held to the field's range.
        decay = line.Number("decay", float.PositiveInfinity, ShortestRamp);
        release = line.Number("release", 0.03f, ShortestRamp);
        resonance = line.Number("q", 0.7f, min: 0.1f);
        scatter = line.Number("scatter", 0, max: 24);
        vibrato = line.Numbers("vibrato", 0, 200, count: 2) is [var rate, var semitones] ? (rate, semitones) : default;
        tremolo = line.Numbers("tremolo", 0, 200, count: 2) is [var hertz, var depth] ? (hertz, depth) : default;
        // The decay is 1 when there is no modulation, because Strike divides by it and a zero
        // would give 0 / 0 at the start.
        modulation = line.Numbers("fm", ShortestRamp, 60, count: 3) is [_, _, _] fm ? (fm[0], fm[1], fm[2]) : (0, 0, 1);
        // One range serves all four values, and it lets semitones be negative; the pattern then
        // refuses a count below 1 and a negative interval or gain. For example, repeat=3,0.1,2,0.5
        // strikes at 0, 0.1 and 0.2 seconds, raised by 0, 2 and 4 semitones, at gains 1, 0.5 and
        // 0.25.
        repeat = line.Numbers("repeat", -24, 500, count: 4) switch
        {
            [] => (1, 0, 0, 1),
            [>= 1, >= 0, _, >= 0] values => ((int)values[0], values[1], values[2], values[3]),
            _ => throw line.Error("'repeat' takes a count, an interval, semitones and a gain"),
        };
        line.RejectUnreadFields();
    }

    /// <summary>When the layer has died away, for a note held this long.</summary>
    public float End(float noteSeconds) =>
        start + repeat.Interval * (scatter > 0 ? repeat.Count : repeat.Count - 1) + Held(noteSeconds) + release;

    public void AddTo(Span<float> samples, float noteHertz, float noteSeconds, float shift, Random random)
    {
        for (var index = 0; index < repeat.Count; index++)
        {
            var lateness = scatter > 0 ? random.NextSingle() : 0;
            // Scatter spreads the pitch evenly to both sides: 2 means anywhere from 2 semitones
            // down to 2 up.
            var semitones = repeat.Semitones * index + scatter * (random.NextSingle() * 2 - 1);
            var first = Recording.Frames(start + repeat.Interval * (index + lateness));
            var level = gain * MathF.Pow(repeat.Gain, index);
            Strike(samples[first..], noteHertz, Held(noteSeconds), shift * Notes.Ratio(semitones), level, random);
        }
    }

    private float Held(float noteSeconds) => length > 0 ? length : noteSeconds;

    private void Strike(Span<float> samples, float noteHertz, float held, float shift, float level, Random random)
    {
        var oscillator = new Oscillator(waveform, modulation.Ratio, random);
        Filter lowPass = new(resonance), bandPass = new(resonance), highPass = new(resonance);
        // The start and the length are rounded to frames separately, so the count is kept within
        // what is left of the buffer.
        var count = Math.Min(samples.Length, Recording.Frames(held + release));
        // Without a sweep time, the glides last as long as the strike, release included.
        var sweepSeconds = sweep > 0 ? sweep : held + release;

        for (var first = 0; first < count; first += SamplesPerControlStep)
        {
            var end = Math.Min(count, first + SamplesPerControlStep);
            var time = (float)first / Recording.SampleRate;
            // Once the sweep is over, progress stays at 1 and the last point holds.
            var progress = MathF.Min(1, time / sweepSeconds);
            var wobble = Notes.Ratio(vibrato.Semitones * MathF.Sin(MathF.Tau * vibrato.Hertz * time));
            // A layer with its own pitch ignores the note's key, while ratio, shift and vibrato
            // multiply either one.
            var hertz = Along(pitch, progress, noteHertz) * Along(ratio, progress, 1) * shift * wobble;
            var depth = modulation.Depth * MathF.Exp(-time / modulation.Decay);
            var from = Envelope(time, held);
            // The level moves in a straight line between two envelope values, as holding it for 16
            // samples would make audible steps. The last stretch may be shorter, hence the
            // division by its real length.
            var slope = (Envelope((float)end / Recording.SampleRate, held) - from) / (end - first);
            // Cutoffs move with the shift, so a shifted sound keeps its colour.
            lowPass.Tune(Along(low, progress, 0) * shift);
            bandPass.Tune(Along(band, progress, 0) * shift);
            highPass.Tune(Along(high, progress, 0) * shift);

            for (var index = first; index < end; index++)
            {
                // The filters work in series, and each must see all samples in order to keep its
                // state right.
                var sample = oscillator.Next(hertz, depth);
                sample = low.Length > 0 ? lowPass.Next(sample).Low : sample;
                sample = band.Length > 0 ? bandPass.Next(sample).Band : sample;
                sample = high.Length > 0 ? highPass.Next(sample).High : sample;
                samples[index] += sample * level * (from + slope * (index - first));
            }
        }
    }

    private float Envelope(float time, float held)
    {
        var rise = MathF.Min(1, time / attack);
        var fall = Math.Clamp(1 - (time - held) / release, 0, 1);
        var flutter = 1 - tremolo.Depth * (0.5f - 0.5f * MathF.Cos(MathF.Tau * tremolo.Hertz * time));
        // The decay begins when the attack ends. Squaring the fall gives a release that starts
        // fast and lands gently: halfway through, the level is a quarter. A note let go during its
        // attack is already falling while it rises.
        return rise * MathF.Exp(-MathF.Max(0, time - attack) / decay) * fall * fall * flutter;
    }

    /// <summary>Glides through evenly spaced points by equal ratios, which the ear hears as a straight line.</summary>
    private static float Along(float[] points, float progress, float fallback)
    {
        if (points.Length < 2)
        {
            return points.Length == 1 ? points[0] : fallback;
        }

        var position = progress * (points.Length - 1);
        // At progress 1 the index would point at the last value, which has none after it, so it
        // steps back one and the exponent becomes 1.
        var index = Math.Min((int)position, points.Length - 2);
        // Halfway from 200 to 800 this gives 200 * 4^0.5 = 400, not 500. It needs points above
        // zero, which the field ranges ensure.
        return points[index] * MathF.Pow(points[index + 1] / points[index], position - index);
    }
}
