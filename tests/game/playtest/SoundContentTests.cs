/*
 * Records the game's sounds and music side by side and checks that none has a fault.
 */
namespace PimHoblins.Tests;

public sealed class SoundContentTests
{
    [Fact]
    public async Task No_sound_or_track_is_silent_clips_clicks_or_loops_too_soon()
    {
        var library = GameContent.Load().Sounds;
        var everything = library.AllSounds.Concat(library.AllMusic.Select(track => track.Sound));

        var measured = await Task.WhenAll(
            everything.Select(async sound => SoundMeasurement.Of(sound.Name, await sound.RecordAsync())));

        // Another looping sound must raise this count, or the test fails.
        Assert.Equal(4, measured.Count(sound => sound.LoopSeconds is not null));
        Assert.All(measured, sound => Assert.Null(sound.Fault));
    }
}
