using System.Globalization;
using System.Text;

namespace PimHoblins.Protocol;

/// <summary>What a player may be called.</summary>
public static class PlayerNames
{
    public const int MaxLength = 20;

    public static bool IsInvisible(Rune letter) =>
        (Rune.IsWhiteSpace(letter) && letter.Value != ' ')
        || Rune.GetUnicodeCategory(letter) is UnicodeCategory.Control or UnicodeCategory.Format;

    /// <summary>Makes a name fit to be shown when it comes straight from another player, unseen by the backend.</summary>
    public static string Tidy(string claimed) =>
        string.Concat(claimed.EnumerateRunes().Where(letter => !IsInvisible(letter)).Take(MaxLength));
}
