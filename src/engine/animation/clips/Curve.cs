namespace PimHoblins.Engine;

/// <summary>A value over time, running smoothly through its keys without overshooting them.</summary>
public sealed class Curve(params (float Time, float Value)[] keys)
{
    public float At(float time)
    {
        var next = 0;
        while (next < keys.Length && keys[next].Time <= time)
        {
            next++;
        }

        if (next == 0 || next == keys.Length)
        {
            return keys[Math.Max(next - 1, 0)].Value;
        }

        var (from, to) = (keys[next - 1], keys[next]);
        var span = to.Time - from.Time;
        var t = (time - from.Time) / span;
        var bend = (1 - t) * SlopeAt(next - 1) - t * SlopeAt(next);
        return Geometry.SmoothStep(from.Value, to.Value, t) + t * (1 - t) * span * bend;
    }

    /// <summary>Flat at the ends and where the curve turns round; elsewhere the harmonic mean of both sides' slopes.</summary>
    private float SlopeAt(int key)
    {
        if (key == 0 || key == keys.Length - 1)
        {
            return 0;
        }

        var (before, after) = (SlopeFrom(key - 1), SlopeFrom(key));
        return before * after > 0 && float.IsFinite(before * after) ? 2 * before * after / (before + after) : 0;
    }

    private float SlopeFrom(int key) => (keys[key + 1].Value - keys[key].Value) / (keys[key + 1].Time - keys[key].Time);
}
