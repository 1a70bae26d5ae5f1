using PimHoblins.Match;

namespace PimHoblins.Tests;

/// <summary>How the seats of a wheel pass each other on its round, and the ledges beside it.</summary>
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

    /// <summary>A boss's body is 1.1 wide; this lets it fall through a gap without scraping either side.</summary>
    private const float BossRoom = 1.2f;

    /// <summary>How far above or below a seat a ledge's top can hold up a boss that hangs against the seat's side.</summary>
    private const float BossHold = 0.5f;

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

    /// <summary>
    /// A boss that drops beside a wheel whose two seats stand one over the other, next to a ledge at the lower seat's height,
    /// lodges there, held up by the ledge's corner and the seat and hitting its head on the seat above at every throw, unless
    /// there is room to fall clear: its body is 1.1 wide.
    /// </summary>
    [Theory]
    [MemberData(nameof(LevelLayoutTests.Levels), MemberType = typeof(LevelLayoutTests))]
    public void A_boss_falls_clear_between_an_upright_wheel_and_a_ledge_beside_it(string name)
    {
        var level = LevelFile.Load(TestWorld.Assets, $"levels/{name}.json");
        var width = Scenery.SizeOf(name.EndsWith("landscape", StringComparison.Ordinal)).X;
        var ledges = level.Platforms.SelectMany(ledge => new[] { -width, 0, width }
            .Select(shift => Rect.Around(ledge.At + new Vector2(shift, 0), new(ledge.Width, ledge.Height)))).ToArray();
        var lodgings =
            from wheel in level.Wheels
            let seats = wheel.Seats.Where(seat => seat.BirdId is null).ToArray()
            from lower in seats
            where seats.Any(upper => Math.Abs(Math.Abs(upper.Angle - lower.Angle) - 180) < 1)
            let bottom = Rect.Around(Place(wheel, lower, 270 - lower.Angle), new(lower.Width, LevelFile.PlatformHeight))
            from ledge in ledges
            where ledge.Max.Y >= bottom.Min.Y - BossHold && ledge.Max.Y <= bottom.Max.Y + BossHold
            let gap = MathF.Round(Math.Max(ledge.Min.X - bottom.Max.X, bottom.Min.X - ledge.Max.X), 2)
            where gap > 0 && gap < BossRoom
            select $"wheel {wheel.Id} upright leaves {gap:0.00} beside the ledge at {ledge.Center}";
        Assert.Empty(lodgings);
    }

    private static Vector2 Place(LevelFile.Wheel wheel, LevelFile.Seat seat, float turn)
    {
        var (sin, cos) = MathF.SinCos(float.DegreesToRadians(seat.Angle + turn));
        return wheel.At + new Vector2(cos, sin) * wheel.Radius;
    }
}
