/*
 * Computes eased values with pure functions whose signature fits the Ease delegate, apart from the
 * Full versions with their extra parameters. Most families write out only the ease-in; Out plays
 * it backwards, and InOut joins a half-sized ease-in to a half-sized ease-out. Back and Elastic
 * pass default parameters to their Full versions, and Elastic gets its wave from Spring. Time is
 * divided by the duration, so d has to be above 0.
 */
using static System.MathF;

namespace PimHoblins;

/// <summary>The easing formulas: t is the current time, b the initial value, c the total change and d the duration.</summary>
public static class ConcreteEaseMethods
{
    /// <summary>
    /// With this value the movement backs up by about a tenth of the change.
    /// </summary>
    private const float Overshoot = 1.70158f;

    /// <summary>
    /// From 10 with a change of 20 over 4 seconds, the value after 1 second is 15. A straight line
    /// played backwards is the same line, so the other three lead here.
    /// </summary>
    public static float LinearEaseNone(float t, float b, float c, float d) => c * t / d + b;
    public static float LinearEaseIn(float t, float b, float c, float d) => LinearEaseNone(t, b, c, d);
    public static float LinearEaseOut(float t, float b, float c, float d) => LinearEaseNone(t, b, c, d);
    public static float LinearEaseInOut(float t, float b, float c, float d) => LinearEaseNone(t, b, c, d);

    public static float BackEaseIn(float t, float b, float c, float d) => BackEaseInFull(t, b, c, d, Overshoot);
    public static float BackEaseOut(float t, float b, float c, float d) => BackEaseOutFull(t, b, c, d, Overshoot);
    public static float BackEaseInOut(float t, float b, float c, float d) => BackEaseInOutFull(t, b, c, d, Overshoot);

    /// <summary>
    /// Here the ease-out is the one written out, and the ease-in is its mirror image.
    /// </summary>
    public static float BounceEaseIn(float t, float b, float c, float d) => c - BounceEaseOut(d - t, 0, c, d) + b;
    public static float BounceEaseInOut(float t, float b, float c, float d) => InOut(BounceEaseIn, t, b, c, d);

    /// <summary>
    /// Follows a quarter circle: at t / d = 0.6 the root is 0.8, so a fifth of the change is done.
    /// Beyond d the root is of a negative number and the result is NaN.
    /// </summary>
    public static float CircleEaseIn(float t, float b, float c, float d) => -c * (Sqrt(1 - t / d * (t / d)) - 1) + b;
    public static float CircleEaseOut(float t, float b, float c, float d) => Out(CircleEaseIn, t, b, c, d);
    public static float CircleEaseInOut(float t, float b, float c, float d) => InOut(CircleEaseIn, t, b, c, d);

    public static float CubicEaseIn(float t, float b, float c, float d) => c * Pow(t / d, 3) + b;
    public static float CubicEaseOut(float t, float b, float c, float d) => Out(CubicEaseIn, t, b, c, d);
    public static float CubicEaseInOut(float t, float b, float c, float d) => InOut(CubicEaseIn, t, b, c, d);

    /// <summary>
    /// The two zeros ask for the default amplitude and period.
    /// </summary>
    public static float ElasticEaseIn(float t, float b, float c, float d) => ElasticEaseInFull(t, b, c, d, 0, 0);
    public static float ElasticEaseOut(float t, float b, float c, float d) => ElasticEaseOutFull(t, b, c, d, 0, 0);
    public static float ElasticEaseInOut(float t, float b, float c, float d) => ElasticEaseInOutFull(t, b, c, d, 0, 0);

    /// <summary>
    /// The power starts at 2^-10, about 0.00098, and taking off 0.001 of the change lets the curve
    /// set off from almost exactly b. At t = d it gives b + 0.999c.
    /// </summary>
    public static float ExpoEaseIn(float t, float b, float c, float d) => t == 0 ? b : Exponential(t, b, c, d) - 0.001f * c;
    /// <summary>
    /// Uses Exponential without that correction, and so arrives at b + c.
    /// </summary>
    public static float ExpoEaseOut(float t, float b, float c, float d) => Out(Exponential, t, b, c, d);
    public static float ExpoEaseInOut(float t, float b, float c, float d) => InOut(Exponential, t, b, c, d);

    public static float QuadEaseIn(float t, float b, float c, float d) => c * Pow(t / d, 2) + b;
    public static float QuadEaseOut(float t, float b, float c, float d) => Out(QuadEaseIn, t, b, c, d);
    public static float QuadEaseInOut(float t, float b, float c, float d) => InOut(QuadEaseIn, t, b, c, d);

    public static float QuartEaseIn(float t, float b, float c, float d) => c * Pow(t / d, 4) + b;
    public static float QuartEaseOut(float t, float b, float c, float d) => Out(QuartEaseIn, t, b, c, d);
    public static float QuartEaseInOut(float t, float b, float c, float d) => InOut(QuartEaseIn, t, b, c, d);

    public static float QuintEaseIn(float t, float b, float c, float d) => c * Pow(t / d, 5) + b;
    public static float QuintEaseOut(float t, float b, float c, float d) => Out(QuintEaseIn, t, b, c, d);
    public static float QuintEaseInOut(float t, float b, float c, float d) => InOut(QuintEaseIn, t, b, c, d);

    public static float SineEaseIn(float t, float b, float c, float d) => -c * Cos(t / d * PI / 2) + c + b;
    public static float SineEaseOut(float t, float b, float c, float d) => Out(SineEaseIn, t, b, c, d);
    public static float SineEaseInOut(float t, float b, float c, float d) => InOut(SineEaseIn, t, b, c, d);

    public static float StrongEaseIn(float t, float b, float c, float d) => c * Pow(t / d, 5) + b;
    public static float StrongEaseOut(float t, float b, float c, float d) => Out(StrongEaseIn, t, b, c, d);
    public static float StrongEaseInOut(float t, float b, float c, float d) => InOut(StrongEaseIn, t, b, c, d);

    public static float BounceEaseOut(float t, float b, float c, float d)
    {
        // The fraction picks one of four parabolas of the same width, whose lowest points lie at
        // 0, 0.75, 0.9375 and 0.984375 of the change. At u = 0.5 the second holds: 7.5625 * (0.5 -
        // 0.5455)² + 0.75 is about 0.766.
        var u = t / d;
        var (middle, height) = u switch
        {
            < 1 / 2.75f => (0, 0),
            < 2 / 2.75f => (1.5f / 2.75f, 0.75f),
            < 2.5f / 2.75f => (2.25f / 2.75f, 0.9375f),
            _ => (2.625f / 2.75f, 0.984375f),
        };
        return c * (7.5625f * (u - middle) * (u - middle) + height) + b;
    }

    /// <param name="s">How far the movement backs up before it sets off.</param>
    public static float BackEaseInFull(float t, float b, float c, float d, float s) =>
        c * Pow(t / d, 2) * ((s + 1) * t / d - s) + b;

    public static float BackEaseOutFull(float t, float b, float c, float d, float s) => c - BackEaseInFull(d - t, 0, c, d, s) + b;

    /// <summary>
    /// Each half covers half the change in half the time, the second from b + c / 2, so they meet
    /// in the middle. A larger s makes up in part for the halved change.
    /// </summary>
    public static float BackEaseInOutFull(float t, float b, float c, float d, float s) => t < d / 2
        ? BackEaseInFull(t, b, c / 2, d / 2, s * 1.525f)
        : BackEaseOutFull(t - d / 2, b + c / 2, c / 2, d / 2, s * 1.525f);

    /// <param name="a">The amplitude; the change itself when it is smaller than that.</param>
    /// <param name="p">The period; 0 picks one that suits the duration.</param>
    public static float ElasticEaseInFull(float t, float b, float c, float d, float a, float p) =>
        t == 0 ? b : t == d ? b + c : b - Spring(t / d - 1, c, d, a, p == 0 ? 0.3f * d : p);

    /// <summary>
    /// At 0 the spring is -c, which cancels the + c, so the movement starts at b. At t = d a trace
    /// of the wave is left, so the exact end value is returned instead.
    /// </summary>
    public static float ElasticEaseOutFull(float t, float b, float c, float d, float a, float p) =>
        t == 0 ? b : t == d ? b + c : Spring(t / d, c, d, a, p == 0 ? 0.3f * d : p) + c + b;

    public static float ElasticEaseInOutFull(float t, float b, float c, float d, float a, float p)
    {
        // Runs from -1 to 1 and is 0 halfway. There the halved swing is -c / 2, so both branches
        // below give b + c / 2 and join without a jump.
        var w = t / (d / 2) - 1;
        var swing = 0.5f * Spring(w, c, d, a, p == 0 ? 0.45f * d : p);
        return t == 0 ? b : t == d ? b + c : w < 0 ? b - swing : swing + c + b;
    }

    /// <summary>A wave that is strongest where <paramref name="w"/> is 0 and dies away on both sides.</summary>
    private static float Spring(float w, float c, float d, float a, float p)
    {
        // An amplitude below the change would put c / a outside the range of Asin, so c is used
        // with a quarter period, and testing for 0 first avoids 0 / 0. With a = 2c the shift is p
        // / 12. In both cases the wave is -c at w = 0, which the callers rely on.
        var (amplitude, shift) = a == 0 || a < Abs(c) ? (c, p / 4) : (a, p / Tau * Asin(c / a));
        return amplitude * Pow(2, -10 * Abs(w)) * Sin((w * d - shift) * Tau / p);
    }

    /// <summary>
    /// The power would leave c / 1024 at the start, so t = 0 gives b itself.
    /// </summary>
    private static float Exponential(float t, float b, float c, float d) => t == 0 ? b : c * Pow(2, 10 * (t / d - 1)) + b;

    /// <summary>An ease-in played backwards.</summary>
    private static float Out(Ease easeIn, float t, float b, float c, float d) => c - easeIn(d - t, 0, c, d) + b;

    /// <summary>An ease-in for the first half and its reverse for the second.</summary>
    private static float InOut(Ease easeIn, float t, float b, float c, float d) =>
        t < d / 2 ? easeIn(t, b, c / 2, d / 2) : Out(easeIn, t - d / 2, b + c / 2, c / 2, d / 2);
}
