namespace PimHoblins.Engine;

/// <summary>Note names and their keys, counted in semitones with middle C ("C4") at 60.</summary>
internal static class Notes
{
    public const int Octave = 12;
    public const int MiddleC = 60;

    private const string Letters = "C D EF G A B";
    private const int TuningKey = 69;
    private const float TuningHertz = 440;

    /// <summary>The key of a name such as "F#4" or "Bb2"; null when it is no note.</summary>
    public static int? Parse(string name) =>
        ParseRoot(name, out var rest) is { } root && rest is [>= '0' and <= '9' and var digit] ? Key(root, digit - '0') : null;

    /// <summary>The semitones above C of the letter and accidental that the text begins with.</summary>
    public static int? ParseRoot(string text, out string rest)
    {
        rest = text;
        if (text is not [>= 'A' and <= 'G', ..])
        {
            return null;
        }

        var accidental = text switch { [_, '#', ..] => 1, [_, 'b', ..] => -1, _ => 0 };
        rest = text[(accidental == 0 ? 1 : 2)..];
        return Letters.IndexOf(text[0]) + accidental;
    }

    public static int Key(int semitonesAboveC, int octave) => (octave + 1) * Octave + semitonesAboveC;

    public static float Frequency(int key) => TuningHertz * Ratio(key - TuningKey);

    public static float Ratio(float semitones) => MathF.Pow(2, semitones / Octave);
}
