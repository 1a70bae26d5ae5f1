namespace PimHoblins.Engine;

/// <summary>Everything the synthesiser needs to make one sound or track. The same score always gives the same samples.</summary>
internal sealed record Score(IReadOnlyList<Note> Notes)
{
    public const float MaxPeak = 0.95f;

    /// <summary>The level of the loudest sample, whatever the gains of the notes add up to.</summary>
    public float Peak { get; init; } = MaxPeak;

    /// <summary>How much reverberation, from 0 to 1.</summary>
    public float Room { get; init; }

    /// <summary>Semitones by which everything is transposed.</summary>
    public float Shift { get; init; }

    public int Seed { get; init; }

    /// <summary>The stretch of a track that repeats, in seconds; what lies before it is the intro.</summary>
    public (double Start, double End)? Loop { get; init; }
}
