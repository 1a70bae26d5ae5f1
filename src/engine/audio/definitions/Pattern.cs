namespace PimHoblins.Engine;

/// <summary>A line of notes for one instrument. The steps of a bar share its time equally.</summary>
internal sealed class Pattern
{
    private const string Rest = ".";
    private const string Hold = "-";
    private const string Hit = "x";
    private const string SoftHit = "o";
    private const float SoftHitGain = 0.5f;

    private readonly DefinitionLine line;
    private readonly Instrument instrument;
    private readonly float gain;
    private readonly float pan;
    private readonly int octave;

    public Pattern(DefinitionLine line, IReadOnlyDictionary<string, Instrument> instruments)
    {
        this.line = line;
        instrument = instruments.GetValueOrDefault(line.Keyword) ?? throw line.Error($"unknown instrument '{line.Keyword}'");
        gain = line.Number("gain", 1);
        pan = line.Number("pan", 0, min: -1, max: 1);
        octave = (int)line.Number("octave", 4, max: 8);
        line.RejectUnreadFields();
        if (line.Bars.Length == 0)
        {
            throw line.Error("notes must follow a colon");
        }
    }

    /// <summary>The pattern's notes, repeated to fill <paramref name="bars"/>.</summary>
    /// <param name="bars">How many bars to play.</param>
    /// <param name="secondsAt">The time of a position counted in bars.</param>
    /// <param name="chordAt">The chord at a position counted in bars, if there is one.</param>
    public List<Note> Play(int bars, Func<double, double> secondsAt, Func<double, Chord?> chordAt)
    {
        var steps = Enumerable.Range(0, bars).SelectMany(Steps).ToList();
        var notes = new List<Note>();
        foreach (var (index, (symbol, position)) in steps.Index().Where(step => step.Item.Symbol is not (Rest or Hold)))
        {
            var next = steps.FindIndex(index + 1, step => step.Symbol != Hold);
            var start = secondsAt(position);
            var seconds = (float)(secondsAt(next < 0 ? bars : steps[next].Position) - start);
            var level = symbol == SoftHit ? gain * SoftHitGain : gain;
            notes.AddRange(Keys(symbol, chordAt(position)).Select(key => new Note(instrument, key, start, seconds, level, pan)));
        }

        return notes;
    }

    private IEnumerable<(string Symbol, double Position)> Steps(int bar)
    {
        var symbols = line.Bars[bar % line.Bars.Length];
        return symbols.Select((symbol, step) => (symbol, bar + (double)step / symbols.Length));
    }

    private int[] Keys(string symbol, Chord? chord) => symbol is Hit or SoftHit
        ? [Notes.MiddleC]
        : chord?.Keys(symbol, octave)
            ?? [.. symbol.Split('+').Select(name => Notes.Parse(name) ?? throw line.Error($"'{symbol}' is not a note"))];
}
