using PimHoblins.Match;

namespace PimHoblins.Tests;

/// <summary>How the seats of a wheel pass each other on its round.</summary>
public sealed class WheelTests
{
    /// <summary>A hoblin's body box is 0.46 wide; it bounces on a ledge that either of its soles, 0.2 from its middle, finds.</summary>
    private const float HalfWidth = 0.23f;

    private const float HalfStance = 0.2f;

    /// <summary>The box is 0.63 tall, and stands from 0.25 to 0.88 over the ledge as the hoblin bounces off it.</summary>
    private const float BodyHeight = 0.63f;

    private const float HeadHeight = 0.88f;

    /// <summary>Less room than this over its head, and each bounce drives it up against the seat above.</summary>
    private const float Headroom = 0.1f;

    /// <summary>
    /// A hoblin on one seat with another seat just over its head is pressed between them at every bounce, too hard to step
    /// out, and its landings halt the wheel that would free it. Where the seats overlap for its soles and its head, they
    /// leave it no room to stand or room to bounce.
    /// </summary>
    [Theory]
    [MemberData(nameof(LevelLayoutTests.Levels), MemberType = typeof(LevelLayoutTests))]
    public void No_two_seats_of_a_wheel_hold_a_hoblin_between_them(string name)
    {
        var level = LevelFile.Load(TestWorld.Assets, $"levels/{name}.json");
        var pinches =
            from wheel in level.Wheels
            let seats = wheel.Seats.Where(seat => seat.BirdId is null).ToArray()
            from lower in seats
            from upper in seats
            where lower != upper
            from turn in Enumerable.Range(0, 360)
            let low = Place(wheel, lower, turn)
            let high = Place(wheel, upper, turn)
            let between = high.Y - low.Y - LevelFile.PlatformHeight
            where Math.Abs(high.X - low.X) <= lower.Width / 2 + HalfStance + upper.Width / 2 + HalfWidth
                && between >= BodyHeight && between <= HeadHeight + Headroom
            select $"wheel {wheel.Id} turned {turn}° leaves {between:0.00} between two seats";
        Assert.Empty(pinches.Distinct());
    }

    private static Vector2 Place(LevelFile.Wheel wheel, LevelFile.Seat seat, int turn)
    {
        var (sin, cos) = MathF.SinCos(float.DegreesToRadians(seat.Angle + turn));
        return wheel.At + new Vector2(cos, sin) * wheel.Radius;
    }
}
