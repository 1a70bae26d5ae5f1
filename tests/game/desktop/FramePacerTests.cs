/*
 * Feeds the frame pacer made-up times and counts the frames it hands out, so no real clock or
 * monitor is involved.
 */
using PimHoblins.Desktop;

namespace PimHoblins.Tests;

public sealed class FramePacerTests
{
    [Theory]
    [InlineData(30)]
    [InlineData(59.94)]
    [InlineData(75)]
    [InlineData(240)]
    public void Sixty_frames_a_second_are_played_on_any_monitor(double hertz)
    {
        var pacer = new FramePacer();

        // Plays 100 seconds of refreshes, which should yield about 6000 frames: at 30 Hz that is
        // 3000 calls with two frames each.
        var frames = Enumerable.Range(0, (int)(hertz * 100))
            .Sum(refresh => pacer.TakeDueFrames(TimeSpan.FromSeconds(refresh / hertz)));

        Assert.InRange(frames, 5998, 6001);
    }

    [Fact]
    public void A_long_stall_is_not_raced_through()
    {
        var pacer = new FramePacer();
        var later = TimeSpan.FromSeconds(5);
        pacer.TakeDueFrames(TimeSpan.Zero);

        Assert.Equal(FramePacer.LongestCatchUp, pacer.TakeDueFrames(later));
        // The rest of the five seconds is dropped, not owed.
        Assert.Equal(0, pacer.TakeDueFrames(later));
        Assert.Equal(1, pacer.TakeDueFrames(later + pacer.UntilNextFrame(later)));
    }
}
