/*
 * Checks that Lookout lets a bouncing character pass and reports one that is frozen in place or
 * outside the level.
 */
namespace PimHoblins.Tests;

public sealed class LookoutTests
{
    [Theory]
    [InlineData(0, "is wedged")]
    [InlineData(40, "left the level")]
    public void A_character_that_bounces_passes_and_one_that_is_stuck_or_lost_fails(float x, string complaint)
    {
        // One lookout watches both times, so it must also notice trouble that starts after six
        // good seconds. The x of 40 puts the character outside.
        using var arena = new Arena();
        var lookout = new Lookout(arena.One, isLandscape: false);
        Watch();

        arena.Place(arena.One, new(x, 2));
        arena.One.Rigidbody2DComponent.Constraints = Freeze.All;
        Assert.Contains(complaint, Assert.Throws<PlaytestException>(Watch).Message);

        void Watch()
        {
            for (var frame = 0; frame < 6 * Clock.FramesPerSecond; frame++)
            {
                arena.Game.RunFrames(1);
                lookout.Check(arena.Game.Seconds);
            }
        }
    }
}
