/*
 * Builds a music track by laying out the notes of named sections on one timeline. Read makes a
 * reader from the heading, which fixes tempo and swing, then has ReadSection store each section
 * with its notes timed from zero. Arrange copies those notes to their places, first for the intro
 * and then for the loop, and the two end times become the loop's bounds. Sections are read in file
 * order, so one can build only on those above it.
 */
namespace PimHoblins.Engine;

/// <summary>Reads a piece of music: a heading, sections of patterns, and their order in the intro and the loop.</summary>
internal sealed class TrackReader
{
    private const int BeatsInBar = 4;

    private readonly IReadOnlyDictionary<string, Instrument> instruments;
    private readonly Dictionary<string, Section> sections = [];
    private readonly double barSeconds;
    private readonly double swing;

    private TrackReader(DefinitionLine heading, IReadOnlyDictionary<string, Instrument> instruments)
    {
        this.instruments = instruments;
        // At a tempo of 120 a bar lasts 4 * 60 / 120 = 2 seconds.
        barSeconds = BeatsInBar * 60.0 / heading.Number("tempo", 120, min: 40, max: 300);
        swing = heading.Number("swing", 0, max: 0.5f);
    }

    public static MusicTrack Read(string file, string text, string name, IReadOnlyDictionary<string, Instrument> instruments)
    {
        var blocks = DefinitionLine.Parse(file, text);
        // The heading must come first, and the intro and loop must be the last two blocks;
        // whatever lies between them is read as sections.
        if (blocks is not [{ Keyword: "track" } heading, .., { Keyword: "intro" } intro, { Keyword: "loop" } loop])
        {
            throw new ContentException($"{file}: expected a 'track' line, sections, an 'intro' line and a 'loop' line");
        }

        var reader = new TrackReader(heading, instruments);
        blocks[1..^2].ForEach(reader.ReadSection);

        var notes = new List<Note>();
        var loopStart = reader.Arrange(intro, 0, notes);
        // The loop starts where the intro ends, and both add to the same list, so the score holds
        // the intro once and the loop once.
        var loopEnd = reader.Arrange(loop, loopStart, notes);
        var score = new Score(notes) { Room = heading.Number("room", 0, max: 1), Loop = (loopStart, loopEnd) };
        var volume = heading.Number("volume", 1, max: 1);
        // The constructor has taken tempo and swing and the lines above room and volume, so
        // anything left is unknown.
        heading.RejectUnreadFields();
        return new MusicTrack(new Sound(name, score)) { Volume = volume };
    }

    /// <summary>Adds the notes of the sections that a line names, and returns the time at which they end.</summary>
    private double Arrange(DefinitionLine order, double start, List<Note> notes)
    {
        if (order.Words.Length == 0)
        {
            throw order.Error($"'{order.Keyword}' names no section");
        }

        foreach (var section in order.Words.Select(name => Find(name, order)))
        {
            // The copies leave the section's own notes timed from zero, so a section may be named
            // many times.
            notes.AddRange(section.Notes.Select(note => note with { Start = start + note.Start }));
            start += section.Chords.Length * barSeconds;
        }

        return start;
    }

    private void ReadSection(DefinitionLine block)
    {
        // A section either gives its own chords or takes the chords and notes of an earlier one,
        // to which its body adds more patterns.
        var (chords, inherited) = block switch
        {
            { Keyword: "section", Words: [_], Bars.Length: > 0 } => new Section(ReadChords(block), []),
            { Keyword: "section", Words: [_, "over", var other], Bars.Length: 0 } => Find(other, block),
            _ => throw block.Error("expected 'section NAME : chords' or 'section NAME over OTHER'"),
        };
        block.RejectUnreadFields();

        // A new list, so that the added patterns do not turn up in the section this one is built
        // over.
        var notes = new List<Note>(inherited);
        foreach (var line in block.Body)
        {
            // The pattern is built before its bars are checked because its constructor refuses a
            // line without any, which would make CheckBars divide by zero.
            var pattern = new Pattern(line, instruments);
            CheckBars(line, chords.Length);
            notes.AddRange(pattern.Play(chords.Length, SecondsAt, ChordAt));
        }

        if (!sections.TryAdd(block.Words[0], new Section(chords, notes)))
        {
            throw block.Error($"'{block.Words[0]}' is defined twice");
        }

        Chord ChordAt(double position)
        {
            var bar = chords[(int)position];
            // The chords of a bar share it equally: in a bar of two, position 3.5 gives 0.5 * 2 =
            // 1, the second chord of the fourth bar.
            return bar[(int)(position % 1 * bar.Length)];
        }
    }

    private static Chord[][] ReadChords(DefinitionLine line) =>
    [
        .. line.Bars.Select(bar => Array.ConvertAll(
            bar, symbol => Chord.Parse(symbol) ?? throw line.Error($"'{symbol}' is not a chord"))),
    ];

    /// <summary>A miscounted pattern would still play, only out of time, so it is refused.</summary>
    private static void CheckBars(DefinitionLine line, int sectionBars)
    {
        // Patterns repeat to fill their section, so four bars accept a pattern of one, two or four
        // bars but not of three.
        if (sectionBars % line.Bars.Length != 0)
        {
            throw line.Error($"{line.Bars.Length} bars do not fit a section of {sectionBars}");
        }

        if (line.Bars.FirstOrDefault(bar => bar.Length is not (1 or 2 or 4 or 8 or 12 or 16)) is { } miscounted)
        {
            throw line.Error($"the bar '{string.Join(' ', miscounted)}' has {miscounted.Length} steps");
        }
    }

    /// <summary>Swing stretches the first half of each beat and squeezes the second.</summary>
    private double SecondsAt(double position)
    {
        // The delay is greatest in the middle of a beat and zero at its ends, so beats and bar
        // lines stay put. With swing 0.5 and 2-second bars, position 0.125 is beat 0.5, which
        // moves to 0.75 and sounds at 0.375 seconds instead of 0.25. As swing is at most 0.5,
        // later positions still get later times.
        var beats = position * BeatsInBar;
        var delay = swing * Math.Min(beats % 1, 1 - beats % 1);
        return (beats + delay) / BeatsInBar * barSeconds;
    }

    private Section Find(string name, DefinitionLine line) =>
        sections.GetValueOrDefault(name) ?? throw line.Error($"unknown section '{name}'");

    private sealed record Section(Chord[][] Chords, List<Note> Notes);
}
