using System.Buffers.Text;
using System.Text;

namespace PimHoblins.Protocol;

/// <summary>The "invite" value of an invite link: the inviter's user id in URL-safe Base64 without padding.</summary>
public static class InviteCode
{
    private const int MaxLength = 128;

    public static string Encode(string userId) => Base64Url.EncodeToString(Encoding.ASCII.GetBytes(userId));

    /// <summary>The inviter's user id, or null when the value is not a code.</summary>
    public static string? Decode(string code)
    {
        var inAlphabet = code.All(letter => char.IsAsciiLetterOrDigit(letter) || letter is '-' or '_');
        return code.Length is > 0 and <= MaxLength && inAlphabet && Base64Url.IsValid(code)
            ? Encoding.ASCII.GetString(Base64Url.DecodeFromChars(code))
            : null;
    }
}
