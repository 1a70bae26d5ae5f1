/*
 * Offers the formulas of ConcreteEaseMethods as Ease delegates, finds one by its EaseStyle, makes
 * new ones from curves or Bézier values, and interpolates numbers, vectors and rotations with
 * them. The delegates are created once, when the type is initialised. Static initialisers run from
 * top to bottom, so Styles has to stay below the properties it lists; above them it would be
 * filled with nulls. GetEase then reads it by position.
 */
using PimHoblins.Engine;

namespace PimHoblins;

/// <summary>The easing formulas as function objects, and interpolation with them.</summary>
public static class EaseMethods
{
    /// <summary>
    /// A property hands out the same delegate each time, so using one allocates nothing.
    /// </summary>
    public static Ease LinearEaseNone { get; } = ConcreteEaseMethods.LinearEaseNone;
    public static Ease LinearEaseIn { get; } = ConcreteEaseMethods.LinearEaseIn;
    public static Ease LinearEaseOut { get; } = ConcreteEaseMethods.LinearEaseOut;
    public static Ease LinearEaseInOut { get; } = ConcreteEaseMethods.LinearEaseInOut;
    public static Ease BackEaseIn { get; } = ConcreteEaseMethods.BackEaseIn;
    public static Ease BackEaseOut { get; } = ConcreteEaseMethods.BackEaseOut;
    public static Ease BackEaseInOut { get; } = ConcreteEaseMethods.BackEaseInOut;
    public static Ease BounceEaseIn { get; } = ConcreteEaseMethods.BounceEaseIn;
    public static Ease BounceEaseOut { get; } = ConcreteEaseMethods.BounceEaseOut;
    public static Ease BounceEaseInOut { get; } = ConcreteEaseMethods.BounceEaseInOut;
    public static Ease CircleEaseIn { get; } = ConcreteEaseMethods.CircleEaseIn;
    public static Ease CircleEaseOut { get; } = ConcreteEaseMethods.CircleEaseOut;
    public static Ease CircleEaseInOut { get; } = ConcreteEaseMethods.CircleEaseInOut;
    public static Ease CubicEaseIn { get; } = ConcreteEaseMethods.CubicEaseIn;
    public static Ease CubicEaseOut { get; } = ConcreteEaseMethods.CubicEaseOut;
    public static Ease CubicEaseInOut { get; } = ConcreteEaseMethods.CubicEaseInOut;
    public static Ease ElasticEaseIn { get; } = ConcreteEaseMethods.ElasticEaseIn;
    public static Ease ElasticEaseOut { get; } = ConcreteEaseMethods.ElasticEaseOut;
    public static Ease ElasticEaseInOut { get; } = ConcreteEaseMethods.ElasticEaseInOut;
    public static Ease ExpoEaseIn { get; } = ConcreteEaseMethods.ExpoEaseIn;
    public static Ease ExpoEaseOut { get; } = ConcreteEaseMethods.ExpoEaseOut;
    public static Ease ExpoEaseInOut { get; } = ConcreteEaseMethods.ExpoEaseInOut;
    public static Ease QuadEaseIn { get; } = ConcreteEaseMethods.QuadEaseIn;
    public static Ease QuadEaseOut { get; } = ConcreteEaseMethods.QuadEaseOut;
    public static Ease QuadEaseInOut { get; } = ConcreteEaseMethods.QuadEaseInOut;
    public static Ease QuartEaseIn { get; } = ConcreteEaseMethods.QuartEaseIn;
    public static Ease QuartEaseOut { get; } = ConcreteEaseMethods.QuartEaseOut;
    public static Ease QuartEaseInOut { get; } = ConcreteEaseMethods.QuartEaseInOut;
    public static Ease QuintEaseIn { get; } = ConcreteEaseMethods.QuintEaseIn;
    public static Ease QuintEaseOut { get; } = ConcreteEaseMethods.QuintEaseOut;
    public static Ease QuintEaseInOut { get; } = ConcreteEaseMethods.QuintEaseInOut;
    public static Ease SineEaseIn { get; } = ConcreteEaseMethods.SineEaseIn;
    public static Ease SineEaseOut { get; } = ConcreteEaseMethods.SineEaseOut;
    public static Ease SineEaseInOut { get; } = ConcreteEaseMethods.SineEaseInOut;
    public static Ease StrongEaseIn { get; } = ConcreteEaseMethods.StrongEaseIn;
    public static Ease StrongEaseOut { get; } = ConcreteEaseMethods.StrongEaseOut;
    public static Ease StrongEaseInOut { get; } = ConcreteEaseMethods.StrongEaseInOut;

    // In the order of EaseStyle.
    private static Ease[] Styles { get; } =
    [
        LinearEaseNone, LinearEaseIn, LinearEaseOut, LinearEaseInOut,
        BackEaseIn, BackEaseOut, BackEaseInOut,
        BounceEaseIn, BounceEaseOut, BounceEaseInOut,
        CircleEaseIn, CircleEaseOut, CircleEaseInOut,
        CubicEaseIn, CubicEaseOut, CubicEaseInOut,
        ElasticEaseIn, ElasticEaseOut, ElasticEaseInOut,
        ExpoEaseIn, ExpoEaseOut, ExpoEaseInOut,
        QuadEaseIn, QuadEaseOut, QuadEaseInOut,
        QuartEaseIn, QuartEaseOut, QuartEaseInOut,
        QuintEaseIn, QuintEaseOut, QuintEaseInOut,
        SineEaseIn, SineEaseOut, SineEaseInOut,
        StrongEaseIn, StrongEaseOut, StrongEaseInOut,
    ];

    /// <summary>
    /// The style's number is the index: BackEaseIn is 4 and StrongEaseInOut, the last, is 36. A
    /// number outside the list, negative ones included, gives null.
    /// </summary>
    public static Ease? GetEase(EaseStyle style) => Styles.ElementAtOrDefault((int)style);

    /// <summary>
    /// With a duration of 1, t is the fraction of the way: QuadEaseIn from 10 to 20 at 0.5 gives
    /// 12.5. The ease is given the change, so one from FromScalingAnimationCurve, which expects the
    /// end value, fits only when from is 0.
    /// </summary>
    public static float EasedLerp(Ease ease, float from, float to, float t) => ease(t, from, to - from, 1);

    /// <summary>An ease that is the curve's value at the current time, whatever its other arguments.</summary>
    public static Ease FromAnimationCurve(Curve curve) => (current, _, _, _) => curve.At(current);

    /// <summary>An ease whose third argument is the end value, not the change.</summary>
    public static Ease FromScalingAnimationCurve(Curve curve) =>
        (current, start, end, duration) => duration <= 0 ? end : float.Lerp(start, end, curve.At(current / duration));

    /// <summary>
    /// The same ease under a second name.
    /// </summary>
    public static Ease FromVerticalScalingAnimationCurve(Curve curve) => FromScalingAnimationCurve(curve);

    /// <summary>
    /// The four numbers are values along the way, and the fraction of time is the Bézier parameter
    /// itself. With 0, 0, 1, 1 a quarter of the time gives 0.15625 of the change. For the movement
    /// to begin at start and end at start + change, p0 must be 0 and p3 must be 1.
    /// </summary>
    public static Ease CubicBezier(float p0, float p1, float p2, float p3) =>
        (current, start, change, duration) =>
            cubeBezier3(new(p0), new(p1), new(p2), new(p3), current / duration).X * change + start;

    /// <summary>
    /// The four weights add up to 1: at t = 0.5 they are 1/8, 3/8, 3/8 and 1/8. At 0 the result is
    /// p0 and at 1 it is p3; t is not clamped.
    /// </summary>
    public static Vector3 cubeBezier3(Vector3 p0, Vector3 p1, Vector3 p2, Vector3 p3, float t)
    {
        var rest = 1 - t;
        return rest * rest * rest * p0 + 3 * rest * rest * t * p1 + 3 * rest * t * t * p2 + t * t * t * p3;
    }

    /// <summary>
    /// The ease runs from 0 to 1 and its result is the fraction for Lerp, which does not clamp: 1.1
    /// between (0, 0) and (10, 20) gives (11, 22). As the start is 0, change and end value are both
    /// 1, so the scaling curve eases work here too.
    /// </summary>
    public static Vector2 EaseVector2(Ease ease, Vector2 start, Vector2 end, float t, float dur) =>
        Vector2.Lerp(start, end, ease(t, 0, 1, dur));

    /// <summary>
    /// One fraction serves all components, so the point stays on the straight line through start
    /// and end.
    /// </summary>
    public static Vector3 EaseVector3(Ease ease, Vector3 start, Vector3 end, float t, float dur) =>
        Vector3.Lerp(start, end, ease(t, 0, 1, dur));

    public static Vector4 EaseVector4(Ease ease, Vector4 start, Vector4 end, float t, float dur) =>
        Vector4.Lerp(start, end, ease(t, 0, 1, dur));

    /// <summary>Unlike the vectors, a rotation never overshoots.</summary>
    public static Quaternion EaseQuaternion(Ease ease, Quaternion start, Quaternion end, float t, float dur) =>
        Quaternion.Slerp(start, end, Math.Clamp(ease(t, 0, 1, dur), 0, 1));
}
