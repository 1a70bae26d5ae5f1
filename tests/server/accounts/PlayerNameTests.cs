/*
 * Checks that PlayerNames.Tidy cuts a claimed name to one that Fits accepts, and that IsAllowed
 * refuses a name where a mark has no visible character to sit on.
 */
using PimHoblins.Protocol;

namespace PimHoblins.Server.Tests;

/// <summary>A name that reaches a game from another player, unseen by the backend, is cut to what the backend takes.</summary>
public sealed class PlayerNameTests
{
    /// <summary>
    /// The limit counts visible characters, not chars: seven times "Zoë" is 21 of them and is cut
    /// to 20, which ends in "Zo". A letter keeps at most three marks, so five become three.
    /// </summary>
    [Theory]
    [InlineData("Fig\u200b\u2028", "Fig")]
    [InlineData("\u3164Fig\uFE0F\u2800\U000E0100\uFFFF\u0378", "Fig")]
    [InlineData("e\u0301\u0302\u0303\u0304\u0305", "e\u0301\u0302\u0303")]
    [InlineData("🇫🇷🇫🇷🇫🇷🇫🇷🇫🇷🇫🇷🇫🇷🇫🇷🇫🇷🇫🇷🇫🇷🇫🇷🇫🇷🇫🇷🇫🇷🇫🇷🇫🇷🇫🇷🇫🇷🇫🇷🇫🇷", "🇫🇷🇫🇷🇫🇷🇫🇷🇫🇷🇫🇷🇫🇷🇫🇷🇫🇷🇫🇷🇫🇷🇫🇷🇫🇷🇫🇷🇫🇷🇫🇷🇫🇷🇫🇷🇫🇷🇫🇷")]
    [InlineData("\u0301\u05C1\u05C1Fig", "Fig")]
    [InlineData("Zoe\u0308Zoe\u0308Zoe\u0308Zoe\u0308Zoe\u0308Zoe\u0308Zoe\u0308", "Zoe\u0308Zoe\u0308Zoe\u0308Zoe\u0308Zoe\u0308Zoe\u0308Zo")]
    public void A_claimed_name_keeps_whole_visible_characters_up_to_the_limit(string claimed, string shown)
    {
        Assert.Equal(shown, PlayerNames.Tidy(claimed));
        Assert.True(PlayerNames.Fits(shown));
    }

    /// <summary>
    /// An accent after a space or a zero-width space is refused, while one after a letter is
    /// allowed.
    /// </summary>
    [Theory]
    [InlineData("\u05C1", false)]
    [InlineData("\u302A\u302B", false)]
    [InlineData("\U00016AF0", false)]
    [InlineData("\U0001DA49", false)]
    [InlineData("\u05C1\u05C1\u05C1\u05C1", false)]
    [InlineData("\u0301", false)]
    [InlineData(" \u0301Bo", false)]
    [InlineData("Bo\u200B\u0301", false)]
    [InlineData("e\u0301", true)]
    [InlineData("Zoe\u0308 \u05E9\u05C1", true)]
    [InlineData("\u0915\u094D\u0937", true)]
    public void A_name_whose_visible_character_begins_with_a_mark_is_refused(string name, bool allowed)
    {
        Assert.Equal(allowed, PlayerNames.IsAllowed(name));
    }
}
