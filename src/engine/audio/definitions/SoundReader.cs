/*
 * Turns the text of definition files into instruments and sounds. Both public methods go through
 * Blocks, which parses the text into headings with indented bodies and refuses a wrong keyword, an
 * empty body or a repeated name. Each body line of an instrument becomes a layer, while the lines
 * of a sound become notes gathered in one score. Reading a field removes it from its line, so the
 * check for unread fields has to follow the last read.
 */
namespace PimHoblins.Engine;

/// <summary>Reads files of instruments and of sounds; docs/audio.md describes the notation.</summary>
internal static class SoundReader
{
    public static Dictionary<string, Instrument> ReadInstruments(string file, string text) =>
        Blocks(file, text, "instrument").ToDictionary(block => block.Name, block =>
        {
            block.RejectUnreadFields();
            return new Instrument([.. block.Body.Select(line => new Layer(line))]);
        });

    /// <summary>The variants of each sound of a file, by the sound's full name.</summary>
    public static Dictionary<string, Sound[]> ReadSounds(
        string file, string text, string group, IReadOnlyDictionary<string, Instrument> instruments) =>
        Blocks(file, text, "sound").ToDictionary(block => $"{group}/{block.Name}", block => ReadSound(block, group, instruments));

    private static List<DefinitionLine> Blocks(string file, string text, string keyword)
    {
        var blocks = DefinitionLine.Parse(file, text);
        var names = new HashSet<string>();
        foreach (var block in blocks)
        {
            if (block.Keyword != keyword || block.Body.Count == 0)
            {
                throw block.Error($"expected '{keyword} NAME' with indented lines below it");
            }

            // Caught here, a repeated name is reported with its file and line; the callers'
            // ToDictionary would throw without them.
            if (!names.Add(block.Name))
            {
                throw block.Error($"'{block.Name}' is defined twice");
            }
        }

        return blocks;
    }

    private static Sound[] ReadSound(DefinitionLine block, string group, IReadOnlyDictionary<string, Instrument> instruments)
    {
        var score = new Score([.. block.Body.SelectMany(line => ReadNotes(line, instruments))])
        {
            Peak = block.Number("peak", 0.8f, min: 0.01f, max: Score.MaxPeak),
            Room = block.Number("room", 0, max: 1),
        };
        var shifts = block.Numbers("variants", -Notes.Octave, Notes.Octave);
        block.RejectUnreadFields();

        // In the file "character", a sound "idle" with variants=0,3 becomes "character/idle-1"
        // with shift 0 and seed 0, and "character/idle-2" with shift 3 and seed 1. Without the
        // field there is one sound and no number.
        var name = $"{group}/{block.Name}";
        return shifts.Length == 0
            ? [new Sound(name, score)]
            : [.. shifts.Select((shift, index) => new Sound($"{name}-{index + 1}", score with { Shift = shift, Seed = index }))];
    }

    private static List<Note> ReadNotes(DefinitionLine line, IReadOnlyDictionary<string, Instrument> instruments)
    {
        // A line with no notes after a colon is itself a layer, struck once at middle C. Its 0.2
        // seconds count only when the layer has no "for" of its own.
        if (line.Bars.Length == 0)
        {
            return [new Note(new Instrument([new Layer(line)]), Notes.MiddleC, Start: 0, Seconds: 0.2f, Gain: 1, Pan: 0)];
        }

        // Both fields must be read before the Pattern is built, since its constructor rejects any
        // still unread. With at=0.5 and bar=2, position 1.25 falls at 3 seconds.
        var start = line.Number("at", 0);
        var barSeconds = line.Number("bar", 1, min: 0.01f);
        return new Pattern(line, instruments).Play(line.Bars.Length, position => start + position * barSeconds, _ => null);
    }
}
