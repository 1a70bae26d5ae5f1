namespace PimHoblins.Engine;

/// <summary>Replacements for the key colours of a drawing. Two with the same replacements are equal.</summary>
public sealed class Recoloring : IEquatable<Recoloring>
{
    private readonly (Color Key, Color Replacement, float Reach)[] swaps;
    private readonly int hash;

    /// <param name="swaps">A paint no farther than the reach from a key, in RGB space, is replaced; the first match wins.</param>
    public Recoloring(IEnumerable<(Color Key, Color Replacement, float Reach)> swaps)
    {
        this.swaps = [.. swaps];
        hash = this.swaps.Aggregate(0, HashCode.Combine);
    }

    /// <summary>These replacements, and for the paints that they leave alone those of <paramref name="next"/>.</summary>
    public Recoloring Then(Recoloring? next) => next is null ? this : new(swaps.Concat(next.swaps));

    public Color Apply(Color paint)
    {
        foreach (var (key, replacement, reach) in swaps)
        {
            if (Vector4.Distance(paint.WithAlpha(1).ToVector(), key.WithAlpha(1).ToVector()) <= reach)
            {
                return replacement.WithAlpha(replacement.A * paint.A);
            }
        }

        return paint;
    }

    public bool Equals(Recoloring? other) =>
        ReferenceEquals(this, other) || (hash == other?.hash && swaps.AsSpan().SequenceEqual(other.swaps));

    public override bool Equals(object? obj) => Equals(obj as Recoloring);

    public override int GetHashCode() => hash;
}
