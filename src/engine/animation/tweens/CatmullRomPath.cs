/*
 * Samples a Catmull-Rom curve through the points once, in the constructor, with the running length
 * up to each sample, so that At can turn a share of the whole length into a position by searching
 * those lengths.
 */
namespace PimHoblins.Engine;

/// <summary>A smooth curve through points, travelled at an even speed.</summary>
internal sealed class CatmullRomPath
{
    private const int SamplesPerLeg = 16;

    private readonly Vector2[] samples;
    private readonly float[] distances;

    public CatmullRomPath(Vector2[] points)
    {
        samples = new Vector2[(points.Length - 1) * SamplesPerLeg + 1];
        distances = new float[samples.Length];
        for (var i = 0; i < samples.Length; i++)
        {
            // Three points give 33 samples; the last has leg 2 and t 0, so the curve ends exactly
            // on the last point.
            var (leg, t) = (i / SamplesPerLeg, (float)(i % SamplesPerLeg) / SamplesPerLeg);
            var (a, b, c, d) = (Point(leg - 1), Point(leg), Point(leg + 1), Point(leg + 2));
            samples[i] = b + 0.5f * t * (c - a + t * (2 * a - 5 * b + 4 * c - d + t * (3 * (b - c) + d - a)));
            distances[i] = i == 0 ? 0 : distances[i - 1] + Vector2.Distance(samples[i - 1], samples[i]);
        }

        Vector2 Point(int index) => points[Math.Clamp(index, 0, points.Length - 1)];
    }

    public Vector2 At(float progress)
    {
        var distance = Math.Clamp(progress, 0, 1) * distances[^1];
        var found = Array.BinarySearch(distances, distance);
        if (found >= 0)
        {
            return samples[found];
        }

        // The first length is 0, so a miss lands at 1 or later and next - 1 exists.
        var next = ~found;
        var share = (distance - distances[next - 1]) / (distances[next] - distances[next - 1]);
        return Vector2.Lerp(samples[next - 1], samples[next], share);
    }
}
