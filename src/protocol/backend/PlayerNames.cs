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

    public static bool IsInvisible(Rune letter) =>
        (Rune.IsWhiteSpace(letter) && letter.Value != ' ')
        || Rune.GetUnicodeCategory(letter) is UnicodeCategory.Control or UnicodeCategory.Format;

    /// <summary>
    /// Whether the text is at most <see cref="MaxLength"/> visible characters of well-formed Unicode, none of them
    /// invisible or a pile of more than <see cref="MaxCodePointsPerCharacter"/> code points.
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
            .Take(MaxLength)
            .Select(character => string.Concat(character.EnumerateRunes().Take(MaxCodePointsPerCharacter))));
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
