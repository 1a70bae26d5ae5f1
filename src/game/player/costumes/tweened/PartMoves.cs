/*
 * Holds, for each character state, where a tweened costume's parts go and how far they tilt. The
 * property initialisers are the defaults, and each named instance replaces only the states in
 * which it differs; a property without an init accessor is therefore the same for every costume.
 * TweenedSkin picks one move per state, mirrors it for the facing direction and fills in the
 * duration from the clip, so the values here carry no timing beyond the extra seconds.
 */
using static PimHoblins.EaseStyle;

namespace PimHoblins.Player;

/// <summary>The moves of a tweened costume's parts in each state, for a character facing right.</summary>
public sealed record PartMoves
{
    /// <summary>A head that bobs on a long neck; the other costumes differ from it in a few states.</summary>
    public static PartMoves Shocked { get; } = new();

    /// <summary>
    /// Only the bump differs: the parts swing 0.19 forward instead of just rising 0.02.
    /// </summary>
    public static PartMoves MyProfile { get; } = new() { Colliding = YoYo(Rest, new(0.19f, 0.02f), QuartEaseOut) };

    /// <summary>
    /// States not listed keep the defaults below, so HeadHit still dips by 0.05 and tilts by -15.
    /// </summary>
    public static PartMoves BallInTheFace { get; } = new()
    {
        Falling = OneWay(Current, new(0.08f, 0.05f), QuadEaseIn, 0, -10),
        Colliding = OneWay(new(0.18f, -0.05f), new(0, 0.02f), QuadEaseIn) with { ExtraSeconds = 0.5f },
        Braking = OneWay(new(0.05f, 0.08f), Rest, CubicEaseIn),
        Jumping = YoYo(Rest, new(-0.005f, 0), QuadEaseIn),
        SquashBeforeJumping = OneWay(Current, new(-0.025f, 0), CubicEaseIn),
        WallOnTheLeft = YoYo(Rest, new(-0.08f, -0.05f), CubicEaseOut, 45),
        WallOnTheRight = YoYo(Rest, new(0.15f, 0), QuartEaseOut, -35),
        EdgeGoingDown = OneWay(new(0.16f, 0), new(0.11f, -0.15f), CubicEaseIn, -40, -40),
        OntoEdgeGoingDown = OneWay(Current, new(0.13f, -0.05f), CubicEaseIn, 0, -40),
        EdgeGoingUp = OneWay(new(0.11f, -0.15f), new(0.16f, -0.01f), CubicEaseIn, -40, -40),
        OntoEdgeGoingUp = OneWay(Current, new(0.15f, 0), CubicEaseIn, 0, -40),
        Died = OneWay(Current, new(0.1f, -0.05f), SineEaseIn),
        Celebrating = YoYo(new(0, -0.05f), new(-0.1f, -0.05f), CubicEaseIn),
    };

    /// <summary>
    /// Each idle half starts where the other ends, (0, -0.12) or (-0.035, 0.05), so the bob repeats
    /// without a jump. Change these points in pairs.
    /// </summary>
    public PartMove IdleGoingDown { get; } = OneWay(new(-0.035f, 0.05f), new(0, -0.12f), QuadEaseIn);
    public PartMove IdleGoingUp { get; } = OneWay(new(0, -0.12f), new(-0.035f, 0.05f), QuadEaseIn);
    /// <summary>
    /// Starts from wherever the last state left the parts, and ends at (0.035, -0.05), where
    /// WalkingGoingUp begins.
    /// </summary>
    public PartMove WalkingGoingDown { get; } = OneWay(Current, new(0.035f, -0.05f), QuadEaseIn);
    public PartMove WalkingGoingUp { get; } = OneWay(new(0.035f, -0.05f), new(0, 0.05f), QuadEaseIn);
    /// <summary>
    /// Only the position carries on from the last state. The tilt restarts at 0 and goes to -10,
    /// because the start angle is always applied.
    /// </summary>
    public PartMove Falling { get; private init; } = OneWay(Current, new(0, 0.16f), QuadEaseIn, 0, -10);
    public PartMove Colliding { get; private init; } = YoYo(Rest, new(0, 0.02f), QuartEaseOut);
    /// <summary>
    /// The way back leads to where the parts were on entry, which need not be the rest position.
    /// </summary>
    public PartMove Accelerating { get; } = YoYo(Current, new(0.025f, 0.1f), QuadEaseIn);
    public PartMove Braking { get; private init; } = OneWay(new(-0.08f, 0.05f), Rest, CubicEaseIn);
    public PartMove Jumping { get; private init; } = YoYo(Rest, new(-0.015f, 0.1f), QuadEaseIn);
    public PartMove SuperJumping { get; } = OneWay(Current, Rest, CubicEaseIn);
    public PartMove SquashBeforeJumping { get; private init; } = OneWay(Current, new(-0.02f, 0), CubicEaseIn);
    public PartMove HardLanding { get; } = YoYo(Rest, new(-0.02f, 0), QuadEaseIn);
    public PartMove HeadHit { get; } = YoYo(Rest, new(0, -0.05f), QuadEaseIn, -15);
    public PartMove WallOnTheLeft { get; private init; } = YoYo(Rest, new(-0.08f, 0.1f), CubicEaseOut);
    public PartMove WallOnTheRight { get; private init; } = YoYo(Rest, new(0.15f, 0.02f), QuartEaseOut, -55);
    /// <summary>
    /// The swaying moves hold the tilt at -40 throughout, while the "Onto" ones bring it there from
    /// 0. By default OntoEdgeGoingDown ends at (0.1, -0.03), exactly where EdgeGoingUp starts.
    /// </summary>
    public PartMove EdgeGoingDown { get; private init; } = OneWay(new(0.13f, 0.1f), new(0.1f, -0.03f), CubicEaseIn, -40, -40);
    public PartMove OntoEdgeGoingDown { get; private init; } = OneWay(Current, new(0.1f, -0.03f), CubicEaseIn, 0, -40);
    public PartMove EdgeGoingUp { get; private init; } = OneWay(new(0.1f, -0.03f), new(0.13f, 0.1f), CubicEaseIn, -40, -40);
    public PartMove OntoEdgeGoingUp { get; private init; } = OneWay(Current, new(0.13f, 0.1f), CubicEaseIn, 0, -40);
    public PartMove Killing { get; } = YoYo(Rest, new(-0.17f, 0.12f), QuartEaseOut, 28);
    public PartMove Celebrating { get; private init; } = YoYo(new(0, 0.1f), new(-0.1f, 0.1f), CubicEaseIn);

    /// <summary>Null leaves the parts where they are.</summary>
    public PartMove? Died { get; private init; }

    private static Vector2 Rest => Vector2.Zero;
    /// <summary>
    /// Stays null through Facing, and TweenParts then uses each part's own position, so two parts
    /// that stand apart start apart.
    /// </summary>
    private static Vector2? Current => null;

    private static PartMove OneWay(Vector2? from, Vector2 to, EaseStyle ease, float fromAngle = 0, float toAngle = 0) =>
        new(new SkinTweenData(from, to, ease, fromAngle, toAngle), YoYo: false);

    /// <summary>
    /// The start angle is fixed at 0, so the parts end level again: a toAngle of -55 tilts them
    /// from 0 to -55 and back.
    /// </summary>
    private static PartMove YoYo(Vector2? from, Vector2 to, EaseStyle ease, float toAngle = 0) =>
        new(new SkinTweenData(from, to, ease, 0, toAngle), YoYo: true);
}
