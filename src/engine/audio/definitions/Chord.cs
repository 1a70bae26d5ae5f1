using System.Collections.Frozen;

namespace PimHoblins.Engine;

/// <summary>A chord symbol such as "Am7", from which accompaniments take their notes.</summary>
internal sealed record Chord(int Root, int[] Intervals)
{
    private static readonly FrozenDictionary<string, int[]> Qualities = new Dictionary<string, int[]>
    {
        [""] = [0, 4, 7],
        ["m"] = [0, 3, 7],
        ["6"] = [0, 4, 7, 9],
        ["7"] = [0, 4, 7, 10],
        ["m6"] = [0, 3, 7, 9],
        ["m7"] = [0, 3, 7, 10],
        ["maj7"] = [0, 4, 7, 11],
        ["sus"] = [0, 5, 7],
        ["dim"] = [0, 3, 6, 9],
    }.ToFrozenDictionary();

    public static Chord? Parse(string symbol) =>
        Notes.ParseRoot(symbol, out var quality) is { } root && Qualities.TryGetValue(quality, out var intervals)
            ? new Chord(root, intervals)
            : null;

    /// <summary>The keys of one step of an accompaniment; null when the symbol is not one of a chord's.</summary>
    public int[]? Keys(string symbol, int octave)
    {
        var root = Notes.Key(Root, octave);
        return symbol switch
        {
            // Folding the chord into one octave makes neighbouring chords move by small steps.
            "*" => [.. Intervals.Select(interval => Notes.Key((Root + interval) % Notes.Octave, octave))],
            "1" => [root],
            "3" => [root + Intervals[1]],
            "5" => [root + Intervals[2]],
            "_5" => [root + Intervals[2] - Notes.Octave],
            "8" => [root + Notes.Octave],
            "10" => [root + Intervals[1] + Notes.Octave],
            _ => null,
        };
    }
}
