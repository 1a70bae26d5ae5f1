namespace PimHoblins.Playtest;

/// <summary>The figures of one sound or track. Levels run from 0 to 1.</summary>
/// <param name="Name">The sound's name.</param>
/// <param name="Seconds">Its length.</param>
/// <param name="Peak">Its loudest sample.</param>
/// <param name="LoopSeconds">The length of a track's loop; null for a sound.</param>
/// <param name="Seam">The break where a sound meets silence, or where a track's end meets the start of its loop.</param>
/// <param name="Loudness">In decibels below full scale: the mean power of its loudest twentieth of a second.</param>
public sealed record SoundMeasurement(string Name, double Seconds, double Peak, double? LoopSeconds, double Seam, double Loudness)
{
    private const double QuietestPeak = 0.05;
    private const double LoudestPeak = 0.98;
    private const double ShortestLoopSeconds = 30;
    private const double LargestSeam = 0.005;
    private const int SeamSamples = 1000;
    private const int LoudnessWindow = Recording.SampleRate / 20;

    public string? Fault => this switch
    {
        { Peak: < QuietestPeak } => "silent",
        { Peak: > LoudestPeak } => "clips",
        { Seam: > LargestSeam } => "clicks",
        { LoopSeconds: < ShortestLoopSeconds } => "too short",
        _ => null,
    };

    public static SoundMeasurement Of(string name, Recording recording)
    {
        var samples = recording.Samples.ToArray();
        var seconds = Math.Round(recording.Seconds, 2);
        var peak = Level(samples.Select(sample => (int)sample));
        var loudness = LoudestWindow(samples);
        if (recording.LoopStart == 0)
        {
            return new(name, seconds, peak, LoopSeconds: null, Level([samples[0], samples[1], samples[^2], samples[^1]]), loudness);
        }

        // The jump back cannot be heard when what leads up to the end is what leads up to the loop's start.
        var beforeLoop = samples[..(2 * recording.LoopStart)].TakeLast(SeamSamples);
        var seam = Level(beforeLoop.Zip(samples[^SeamSamples..], (early, late) => early - late));
        var loopSeconds = recording.Seconds - (double)recording.LoopStart / Recording.SampleRate;
        return new(name, seconds, peak, Math.Round(loopSeconds, 2), seam, loudness);
    }

    private static double LoudestWindow(short[] samples)
    {
        var window = Math.Min(2 * LoudnessWindow, samples.Length);
        double power = 0, loudest = 0;
        for (var i = 0; i < samples.Length; i++)
        {
            power += (double)samples[i] * samples[i];
            if (i >= window)
            {
                power -= (double)samples[i - window] * samples[i - window];
            }

            loudest = Math.Max(loudest, power);
        }

        var meanSquare = loudest / window / ((double)short.MaxValue * short.MaxValue);
        return Math.Round(10 * Math.Log10(Math.Max(meanSquare, 1e-12)), 1);
    }

    private static double Level(IEnumerable<int> samples) => Math.Round(samples.Max(Math.Abs) / (double)short.MaxValue, 4);
}
