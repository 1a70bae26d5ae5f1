namespace PimHoblins.Engine;

/// <summary>Turns a score into samples.</summary>
internal static class Synthesiser
{
    /// <summary>No note of a track, with its room, may ring on for longer than this after its section.</summary>
    private const double RingSeconds = 3;

    /// <summary>How hard a track's rare peaks are rounded off, which lets the rest of it be louder.</summary>
    private const float TrackSaturation = 1.3f;

    private const float InaudibleShareOfPeak = 0.001f;
    private const float ClosingFadeSeconds = 0.003f;

    public static Recording Render(Score score) => score.Loop is { } loop ? RenderTrack(score, loop) : RenderSound(score);

    private static Recording RenderSound(Score score)
    {
        var stereo = Mix(score, Perform(score), frames: null);
        var floor = PeakOf(stereo) * InaudibleShareOfPeak;
        var frames = Array.FindLastIndex(stereo, sample => MathF.Abs(sample) >= floor) / 2 + 1;
        var audible = stereo.AsSpan(0, 2 * frames);
        var fadeSamples = Math.Min(audible.Length, 2 * Recording.Frames(ClosingFadeSeconds));
        for (var fromEnd = 1; fromEnd <= fadeSamples; fromEnd++)
        {
            audible[^fromEnd] *= (fromEnd - 1f) / fadeSamples;
        }

        return Master(audible, score.Peak, loopStart: 0);
    }

    /// <summary>
    /// The intro rings on into the first pass of the loop, and each pass into the next. So the recording runs a little way
    /// into the second pass, and repeats from the same place in the first, where both sound alike.
    /// </summary>
    private static Recording RenderTrack(Score score, (double Start, double End) loop)
    {
        var loopFrames = Recording.Frames(loop.End - loop.Start);
        var repeatFrom = Recording.Frames(loop.Start + RingSeconds);
        var takes = Perform(score);
        var frames = repeatFrom + loopFrames;
        var pass = takes.FindAll(take => take.Note.Start >= loop.Start);
        for (var delay = loopFrames; delay < frames; delay += loopFrames)
        {
            takes.AddRange(pass.Select(take => take with { FirstFrame = take.FirstFrame + delay }));
        }

        var stereo = Mix(score, takes, frames);
        var drive = TrackSaturation / PeakOf(stereo);
        foreach (ref var sample in stereo.AsSpan())
        {
            sample = MathF.Tanh(sample * drive);
        }

        return Master(stereo, score.Peak, repeatFrom);
    }

    /// <summary>Renders each distinct note once; a track repeats a few hundred of them thousands of times.</summary>
    private static List<Take> Perform(Score score)
    {
        var random = new Random(score.Seed);
        var rendered = new Dictionary<(Instrument, int, float), float[]>();
        var takes = new List<Take>();
        foreach (var note in score.Notes)
        {
            var identity = (note.Instrument, note.Key, MathF.Round(note.Seconds, 3));
            if (!rendered.TryGetValue(identity, out var samples))
            {
                rendered[identity] = samples = note.Instrument.Render(note.Key, note.Seconds, Notes.Ratio(score.Shift), random);
            }

            takes.Add(new Take(note, Recording.Frames(note.Start), samples));
        }

        return takes;
    }

    private static float[] Mix(Score score, List<Take> takes, int? frames)
    {
        var tail = score.Room > 0 ? Recording.Frames(Reverb.TailSeconds) : 0;
        frames ??= takes.Select(take => take.FirstFrame + take.Samples.Length).Append(1).Max() + tail;
        var stereo = new float[2 * frames.Value];
        foreach (var (note, first, samples) in takes)
        {
            var left = note.Gain * MathF.Sqrt(1 - note.Pan);
            var right = note.Gain * MathF.Sqrt(1 + note.Pan);
            var count = Math.Min(samples.Length, stereo.Length / 2 - first);
            for (var index = 0; index < count; index++)
            {
                stereo[2 * (first + index)] += samples[index] * left;
                stereo[2 * (first + index) + 1] += samples[index] * right;
            }
        }

        if (score.Room > 0)
        {
            Reverb.AddTo(stereo, score.Room);
        }

        return stereo;
    }

    private static Recording Master(ReadOnlySpan<float> stereo, float peak, int loopStart)
    {
        var scale = short.MaxValue * peak / PeakOf(stereo);
        var samples = new short[stereo.Length];
        for (var index = 0; index < samples.Length; index++)
        {
            samples[index] = (short)MathF.Round(stereo[index] * scale);
        }

        return new Recording(samples, loopStart);
    }

    /// <summary>Never zero, so that it can be divided by.</summary>
    private static float PeakOf(ReadOnlySpan<float> samples)
    {
        var peak = 1e-9f;
        foreach (var sample in samples)
        {
            peak = MathF.Max(peak, MathF.Abs(sample));
        }

        return peak;
    }

    private readonly record struct Take(Note Note, int FirstFrame, float[] Samples);
}
