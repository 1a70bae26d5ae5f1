/*
 * Feeds small sound and track files to the library and checks that mistakes are refused with a
 * useful message and that good definitions come out in tune. Each test writes its text into a
 * SoundFolder of its own, and the error surfaces when the sound or track is asked for by name.
 */
namespace PimHoblins.Engine.Tests;

public sealed class SoundDefinitionTests
{
    [Theory]
    [InlineData("sine pich=200", "unknown field 'pich'")]
    [InlineData("sine pitch=loud", "'pitch' must be from")]
    [InlineData("sine vibrato=5", "'vibrato' takes 2")]
    [InlineData("sinus pitch=200", "'sinus'")]
    [InlineData("kazoo : C4", "unknown instrument 'kazoo'")]
    [InlineData("flute : C4 H4", "'H4' is not a note")]
    public void A_mistake_in_a_sound_is_reported_with_its_file_and_line(string line, string problem)
    {
        using var content = new SoundFolder(sounds: $"// A comment.\nsound beep\n  {line}");

        var error = Assert.Throws<ContentException>(() => content.Library.Sound("test/beep"));

        Assert.StartsWith("sounds/test.txt, line 3: ", error.Message);
        Assert.Contains(problem, error.Message);
    }

    [Theory]
    [InlineData("C | G", "C4 D4 E4 F4 G4", "a", "has 5 steps")]
    [InlineData("C | G", "C4 | D4 | E4", "a", "3 bars do not fit")]
    [InlineData("C | Gwhat", "C4", "a", "'Gwhat' is not a chord")]
    [InlineData("C | G", "C4", "b", "unknown section 'b'")]
    public void A_miscounted_or_misspelt_track_is_refused(string chords, string notes, string loop, string problem)
    {
        using var content = new SoundFolder(track: $"track\nsection a : {chords}\n  flute : {notes}\nintro a\nloop {loop}");

        Assert.Contains(problem, Assert.Throws<ContentException>(() => content.Library.Music("test")).Message);
    }

    [Fact]
    public async Task Variants_are_numbered_in_tune_and_at_the_asked_peak()
    {
        using var content = new SoundFolder(sounds: "sound a peak=0.5 variants=0,12\n  flute bar=2 : A4");

        var variants = content.Library.Variants("test/a");

        Assert.Equal(["test/a-1", "test/a-2"], variants.Select(sound => sound.Name));
        Assert.Same(variants[1], content.Library.Sound("test/a-2"));
        foreach (var (sound, hertz) in variants.Zip([440, 880]))
        {
            var samples = (await sound.RecordAsync()).Samples.ToArray();
            // Counts upward zero crossings of the left channel over one second, which is the pitch
            // in hertz, give or take one at the edges. The note must last longer than that second,
            // or the index runs past the samples. Variant 12 is twelve semitones up, so 440
            // becomes 880.
            var cycles = Enumerable.Range(1, Recording.SampleRate)
                .Count(frame => samples[2 * frame - 2] < 0 && samples[2 * frame] >= 0);
            Assert.InRange(cycles, hertz - 1, hertz + 1);
            Assert.Equal(0.5, samples.Max() / (double)short.MaxValue, tolerance: 0.01);
        }
    }
}
