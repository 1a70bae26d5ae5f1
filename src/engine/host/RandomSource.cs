namespace PimHoblins.Engine;

/// <summary>A seeded generator: the same seed gives the same game.</summary>
public sealed class RandomSource(int seed)
{
    private const int Resolution = 1 << 24;

    private readonly Random generator = new(seed);

    /// <summary>From 0 to 1, both included.</summary>
    public float Value => generator.Next(Resolution + 1) / (float)Resolution;

    /// <summary>From <paramref name="min"/> up to but excluding <paramref name="max"/>; an empty range gives its start.</summary>
    public int Range(int min, int max) => max <= min ? min : generator.Next(min, max);

    /// <summary>Both bounds included.</summary>
    public float Range(float min, float max) => min + (max - min) * Value;

    public T Pick<T>(IReadOnlyList<T> items) => items[Range(0, items.Count)];
}
