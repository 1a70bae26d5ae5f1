namespace PimHoblins.Engine;

/// <summary>A run of ever smaller, ever slower swings that ends where it began: the shape of punches and shakes.</summary>
internal sealed class Swings
{
    private readonly Vector2[] turningPoints;

    private Swings(float seconds, int vibrato, Func<int, Vector2> fullSwing)
    {
        var count = Math.Max(2, (int)(vibrato * seconds));
        turningPoints = new Vector2[count + 1];
        for (var i = 0; i < count - 1; i++)
        {
            turningPoints[i + 1] = fullSwing(i) * (1 - (float)i / count);
        }
    }

    public static Swings Punch(Vector2 punch, float seconds, int vibrato, float elasticity) =>
        new(seconds, vibrato, i => i % 2 == 0 ? punch : -punch * Math.Clamp(elasticity, 0, 1));

    public static Swings Shake(RandomSource random, Vector2 strength, float seconds, int vibrato) =>
        new(seconds, vibrato, i => Vector2.UnitX.Rotated(180 * i + random.Range(-80f, 80f)) * strength);

    /// <summary>The offset at a share of the whole time; the n-th swing lasts n times as long as the first.</summary>
    public Vector2 At(float progress)
    {
        var count = turningPoints.Length - 1;
        var time = progress * count * (count + 1) / 2;
        for (var swing = 1; swing <= count; time -= swing++)
        {
            if (time < swing)
            {
                var share = ConcreteEaseMethods.QuadEaseOut(time, 0, 1, swing);
                return Vector2.Lerp(turningPoints[swing - 1], turningPoints[swing], share);
            }
        }

        return Vector2.Zero;
    }

    public Tween Tween(Entity target, string swung, float seconds, Func<Vector2> get, Action<Vector2> set) =>
        new ValueTween<Vector2>(target, seconds, get, set, (from, t) => from + At(t)) { Swung = swung }.Eased(EaseStyle.Linear);
}
