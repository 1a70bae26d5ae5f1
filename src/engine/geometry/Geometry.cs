namespace PimHoblins.Engine;

/// <summary>Small sums on numbers, angles (degrees, anticlockwise) and vectors.</summary>
public static class Geometry
{
    /// <summary>1 for zero and above, else -1.</summary>
    public static int Sign(float value) => value >= 0 ? 1 : -1;

    /// <summary>The signed turn of at most 180 degrees that leads from one angle to the other.</summary>
    public static float ShortestTurn(float from, float to) => MathF.IEEERemainder(to - from, 360);

    /// <summary>Turns the share <paramref name="amount"/> (at most all) of the shorter way.</summary>
    public static float TurnTowards(float from, float to, float amount) =>
        from + ShortestTurn(from, to) * Math.Clamp(amount, 0, 1);

    public static float SmoothStep(float from, float to, float t) => float.Lerp(from, to, t * t * (3 - 2 * t));

    public static float Angle(this Vector2 vector) => float.RadiansToDegrees(MathF.Atan2(vector.Y, vector.X));

    /// <summary>From 0 to 180.</summary>
    public static float AngleBetween(Vector2 a, Vector2 b) => Math.Abs(ShortestTurn(a.Angle(), b.Angle()));

    public static Vector2 Rotated(this Vector2 vector, float degrees) =>
        Vector2.TransformNormal(vector, Matrix3x2.CreateRotation(float.DegreesToRadians(degrees)));

    /// <summary>The vector at length 1; zero stays zero.</summary>
    public static Vector2 Normalized(this Vector2 vector) =>
        vector.LengthSquared() < 1e-10f ? Vector2.Zero : Vector2.Normalize(vector);

    public static Vector2 MovedTowards(this Vector2 from, Vector2 to, float distance) =>
        Vector2.Distance(from, to) <= distance ? to : from + (to - from).Normalized() * distance;

    /// <summary>How much the matrix stretches each of its axes.</summary>
    public static Vector2 AxisLengths(this Matrix3x2 matrix) =>
        new(new Vector2(matrix.M11, matrix.M12).Length(), new Vector2(matrix.M21, matrix.M22).Length());
}
