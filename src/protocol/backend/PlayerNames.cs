using System.Buffers;
using System.Globalization;
using System.Text;

namespace PimHoblins.Protocol;

/// <summary>What a player may be called.</summary>
public static class PlayerNames
{
    /// <summary>In visible characters: what a reader takes for one, such as a letter with its accents or a flag.</summary>
    public const int MaxLength = 20;

    /// <summary>
    /// No script needs more in one visible character; a longer pile of marks would only spill over its neighbours.
    /// </summary>
    public const int MaxCodePointsPerCharacter = 4;

    /// <summary>
    /// The first code point of each run that a name may not hold, followed by the last: controls, formats, private use
    /// and every space but the plain one; the default-ignorable code points, which draw nothing where they are not understood;
    /// noncharacters; those unassigned in the Unicode version of the table, which no one can tell apart; and the blanks
    /// that are letters or symbols yet draw nothing. Made by tools/unicode/make-name-tables.py.
    /// </summary>
    private static readonly Lazy<int[]> Refused = new(() => ReadRuns("refused-in-names.txt"));

    /// <summary>The first and last code point of each run of combining marks, which draw on the character before them.</summary>
    private static readonly Lazy<int[]> Marks = new(() => ReadRuns("combining-marks.txt"));

    /// <summary>Whether a name may not hold the letter, which a reader could not see or tell apart.</summary>
    public static bool IsInvisible(Rune letter) => IsIn(Refused.Value, letter);

    /// <summary>
    /// Whether the letter is a combining mark. A visible character that begins with one has nothing to draw it on: it
    /// shows nothing, or a stray accent.
    /// </summary>
    public static bool IsMark(Rune letter) => IsIn(Marks.Value, letter);

    /// <summary>Spaces as a name keeps them: none at either end, and one between words.</summary>
    public static string WithSingleSpaces(string typed) =>
        string.Join(' ', typed.Split(' ', StringSplitOptions.RemoveEmptyEntries));

    /// <summary>Whether the backend takes the typed name, its spaces made single: one that <see cref="Fits"/> and is not empty.</summary>
    public static bool IsAllowed(string typed)
    {
        var name = WithSingleSpaces(typed);
        return name.Length > 0 && Fits(name);
    }

    /// <summary>
    /// Whether the text is at most <see cref="MaxLength"/> visible characters of well-formed Unicode, none of them
    /// invisible, begun by a combining mark, or a pile of more than <see cref="MaxCodePointsPerCharacter"/> code points.
    /// </summary>
    public static bool Fits(string name)
    {
        var count = 0;
        foreach (var character in Characters(name))
        {
            var rest = character.AsSpan();
            var letters = 0;
            while (!rest.IsEmpty)
            {
                if (Rune.DecodeFromUtf16(rest, out var letter, out var used) != OperationStatus.Done
                    || IsInvisible(letter)
                    || (letters == 0 && IsMark(letter))
                    || ++letters > MaxCodePointsPerCharacter)
                {
                    return false;
                }

                rest = rest[used..];
            }

            if (++count > MaxLength)
            {
                return false;
            }
        }

        return true;
    }

    /// <summary>Makes a name fit to be shown when it comes straight from another player, unseen by the backend.</summary>
    public static string Tidy(string claimed)
    {
        var visible = string.Concat(claimed.EnumerateRunes().Where(letter => !IsInvisible(letter)));
        return string.Concat(Characters(visible)
            .Where(character => !IsMark(character.EnumerateRunes().First()))
            .Take(MaxLength)
            .Select(character => string.Concat(character.EnumerateRunes().Take(MaxCodePointsPerCharacter))));
    }

    private static bool IsIn(int[] runs, Rune letter)
    {
        // Inside a run when the nearest bound at or below the letter is a first one.
        var at = Array.BinarySearch(runs, letter.Value);
        return at >= 0 || (~at & 1) == 1;
    }

    private static int[] ReadRuns(string name)
    {
        using var table = typeof(PlayerNames).Assembly.GetManifestResourceStream(name)!;
        using var reader = new StreamReader(table);
        var runs = new List<int>();
        while (reader.ReadLine() is { } line)
        {
            if (line.Length > 0 && line[0] != '#')
            {
                runs.AddRange(line.Split(' ').Select(bound => int.Parse(bound, NumberStyles.HexNumber, CultureInfo.InvariantCulture)));
            }
        }

        return [.. runs];
    }

    private static IEnumerable<string> Characters(string text)
    {
        var characters = StringInfo.GetTextElementEnumerator(text);
        while (characters.MoveNext())
        {
            yield return characters.GetTextElement();
        }
    }
}
