namespace PimHoblins.Match;

// The things in a level that move or react. Each has an id above 0 that nothing else in the level has.
public sealed partial record LevelFile
{
    public Bird[] JumpBirds { get; init; } = [];
    public Shuttle[] MovingPlatforms { get; init; } = [];
    public Wheel[] Wheels { get; init; } = [];
    public Box[] Boxes { get; init; } = [];
    public Pair[] ShowHidePairs { get; init; } = [];
    public Pad[] BoostPads { get; init; } = [];

    /// <param name="To">Where it flies to and back from, in <paramref name="Seconds"/> of game time each way.</param>
    public sealed record Bird(int Id, Vector2 At, bool FacesLeft = false, Vector2? To = null, float Seconds = 6);

    /// <param name="Seconds">The game time of one way.</param>
    public sealed record Shuttle(int Id, Vector2 At, Vector2 To, float Width, float Seconds);

    public sealed record Wheel(
        int Id, Vector2 At, float Radius, float DegreesPerStep, Seat[] Seats, bool Clockwise = false, bool HasSign = true);

    /// <summary>A place on a wheel's rim, for a platform or, given its id, a jump bird.</summary>
    /// <param name="Angle">Degrees anticlockwise from the right.</param>
    public sealed record Seat(float Angle, float Width = 1.1f, int? BirdId = null);

    /// <param name="Reveals">The id of a hovering jump bird or a boost pad that stays hidden until the box bursts.</param>
    public sealed record Box(int Id, Vector2 At, int Reveals = 0)
    {
        public const float Side = 0.8f;
    }

    /// <summary>Two platforms that take turns, as they are at the start.</summary>
    public sealed record Pair(Blinker Solid, Blinker Ghost);

    public sealed record Blinker(int Id, Vector2 At, float Width, float Height = PlatformHeight);

    /// <param name="Push">How much faster a character goes on, whichever way it was going; never negative.</param>
    public sealed record Pad(int Id, Vector2 At, Vector2 Push);
}
