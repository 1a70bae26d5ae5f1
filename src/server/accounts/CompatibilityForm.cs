using System.Globalization;
using System.Text;

namespace PimHoblins.Server;

/// <summary>
/// The caseless compatibility form of a text (NFKC_Casefold): each letter replaced by its plainest equivalent (a
/// fullwidth, circled or styled letter by the letter, a ligature by its letters) in folded case, nothing
/// default-ignorable kept, and the marks on a letter put in order and composed with it.
/// The runtime offers none without the platform's Unicode library, so this one works from tables built in, made by
/// tools/unicode/make-name-tables.py.
/// </summary>
internal static class CompatibilityForm
{
    private const int HangulFirst = 0xAC00, LeadingFirst = 0x1100, VowelFirst = 0x1161, TrailingFirst = 0x11A7;
    private const int Vowels = 21, Trailings = 28, Syllables = 11172;
    private const int Leadings = Syllables / (Vowels * Trailings);

    private static readonly Lazy<Tables> Data = new(Tables.Read);

    /// <summary>
    /// The text as a caseless match of identifiers compares it: each letter of its canonical decomposition replaced
    /// by its own caseless form, and the whole composed again, since a letter's form can move it among the marks
    /// around it. No further round changes it.
    /// </summary>
    public static string Caseless(string text)
    {
        var tables = Data.Value;
        var letters = Decomposed(tables, text.EnumerateRunes().Select(letter => letter.Value));
        var caseless = new List<int>(letters.Count);
        foreach (var letter in letters)
        {
            if (tables.Caseless.TryGetValue(letter, out var form))
            {
                caseless.AddRange(form);
            }
            else if (!tables.IsDropped(letter))
            {
                caseless.Add(letter);
            }
        }

        letters = Decomposed(tables, caseless);
        Compose(tables, letters);
        return Text(letters);
    }

    /// <summary>Each letter of the text in its full case folding, so that "ß" and "SS" are one.</summary>
    public static string Folded(string text)
    {
        var tables = Data.Value;
        var letters = new List<int>(text.Length);
        foreach (var letter in text.EnumerateRunes())
        {
            letters.AddRange(tables.Folds.TryGetValue(letter.Value, out var folded) ? folded : [letter.Value]);
        }

        return Text(letters);
    }

    private static string Text(List<int> letters)
    {
        var form = new StringBuilder(letters.Count);
        letters.ForEach(letter => form.Append(char.ConvertFromUtf32(letter)));
        return form.ToString();
    }

    /// <summary>The canonical decomposition of the letters, with the marks on each letter in order.</summary>
    private static List<int> Decomposed(Tables tables, IEnumerable<int> text)
    {
        var letters = new List<int>();
        foreach (var letter in text)
        {
            Decompose(tables, letter, letters);
        }

        PutMarksInOrder(tables, letters);
        return letters;
    }

    private static void Decompose(Tables tables, int letter, List<int> into)
    {
        var syllable = letter - HangulFirst;
        if (syllable is >= 0 and < Syllables)
        {
            into.Add(LeadingFirst + syllable / (Vowels * Trailings));
            into.Add(VowelFirst + syllable % (Vowels * Trailings) / Trailings);
            if (syllable % Trailings != 0)
            {
                into.Add(TrailingFirst + syllable % Trailings);
            }
        }
        else if (tables.Decompositions.TryGetValue(letter, out var parts))
        {
            into.AddRange(parts);
        }
        else
        {
            into.Add(letter);
        }
    }

    /// <summary>Sorts each run of marks by class, keeping marks of one class as they came.</summary>
    private static void PutMarksInOrder(Tables tables, List<int> letters)
    {
        for (var i = 1; i < letters.Count; i++)
        {
            var rank = tables.ClassOf(letters[i]);
            for (var j = i; rank != 0 && j > 0 && tables.ClassOf(letters[j - 1]) > rank; j--)
            {
                (letters[j - 1], letters[j]) = (letters[j], letters[j - 1]);
            }
        }
    }

    private static void Compose(Tables tables, List<int> letters)
    {
        if (letters.Count == 0)
        {
            return;
        }

        var starter = 0;
        var lastClass = tables.ClassOf(letters[0]) == 0 ? 0 : int.MaxValue;
        var kept = 1;
        for (var i = 1; i < letters.Count; i++)
        {
            var letter = letters[i];
            var rank = tables.ClassOf(letter);
            if ((lastClass < rank || lastClass == 0) && Composite(tables, letters[starter], letter) is { } composite)
            {
                letters[starter] = composite;
                continue;
            }

            if (rank == 0)
            {
                starter = kept;
            }

            lastClass = rank;
            letters[kept++] = letter;
        }

        letters.RemoveRange(kept, letters.Count - kept);
    }

    private static int? Composite(Tables tables, int first, int second)
    {
        var (leading, vowel, syllable) = (first - LeadingFirst, second - VowelFirst, first - HangulFirst);
        if (leading is >= 0 and < Leadings && vowel is >= 0 and < Vowels)
        {
            return HangulFirst + (leading * Vowels + vowel) * Trailings;
        }

        var trailing = second - TrailingFirst;
        if (syllable is >= 0 and < Syllables && syllable % Trailings == 0 && trailing is > 0 and < Trailings)
        {
            return first + trailing;
        }

        return tables.Composites.TryGetValue((first, second), out var composite) ? composite : null;
    }

    private sealed class Tables
    {
        public Dictionary<int, int[]> Decompositions { get; } = [];

        public Dictionary<int, int> Classes { get; } = [];

        public Dictionary<(int, int), int> Composites { get; } = [];

        public Dictionary<int, int[]> Folds { get; } = [];

        public Dictionary<int, int[]> Caseless { get; } = [];

        /// <summary>The first and last of each run of code points that the caseless form drops, in order.</summary>
        public List<(int First, int Last)> Dropped { get; } = [];

        public static Tables Read()
        {
            var tables = new Tables();
            foreach (var line in EmbeddedText.Read("compatibility-forms.txt").Split('\n'))
            {
                if (line.Length == 0 || line[0] == '#')
                {
                    continue;
                }

                var values = line[2..].Split(' ')
                    .Select(value => int.Parse(value, NumberStyles.HexNumber, CultureInfo.InvariantCulture))
                    .ToArray();
                switch (line[0])
                {
                    case 'n':
                        tables.Decompositions[values[0]] = values[1..];
                        break;
                    case 'c':
                        tables.Classes[values[0]] = values[1];
                        break;
                    case 'p':
                        tables.Composites[(values[0], values[1])] = values[2];
                        break;
                    case 'f':
                        tables.Folds[values[0]] = values[1..];
                        break;
                    case 'k':
                        tables.Caseless[values[0]] = values[1..];
                        break;
                    default:
                        tables.Dropped.Add((values[0], values[1]));
                        break;
                }
            }

            return tables;
        }

        public int ClassOf(int letter) => Classes.GetValueOrDefault(letter);

        public bool IsDropped(int letter)
        {
            var at = Dropped.BinarySearch((letter, int.MaxValue));
            return ~at > 0 && Dropped[~at - 1].Last >= letter;
        }
    }
}
