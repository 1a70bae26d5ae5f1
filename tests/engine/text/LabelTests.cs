/*
 * Checks text from its source to the screen: translated terms, rich text tags, wrapping and
 * shrinking, and glyphs and sprites. Some tests call the parser, the layout or the shaper directly
 * and look at their results, while others put a Label on a UI stage and read pixels or whole
 * pictures. Missing glyphs and sprites are counted and do not throw.
 */
using SkiaSharp;

namespace PimHoblins.Engine.Tests;

public sealed class LabelTests : IDisposable
{
    private readonly UiStage stage = new();

    public void Dispose() => stage.Dispose();

    [Fact]
    public void A_term_follows_the_language_with_its_parameters_and_falls_back_to_English()
    {
        var label = stage.Add<Label>("Label");
        label.Term = "coins";
        label.SetParameter("VALUE", "12");
        Assert.Equal("12 coins", label.Text);

        Localization.Current.Language = "Arabic";
        Assert.Equal("12 عملة", label.Text);
        // Bye has no Arabic text here and comes back in English; a term that no language knows
        // comes back as its own name.
        Assert.Equal(("Bye", "unknown"), (Localization.Translate("bye"), Localization.Translate("unknown")));

        // Setting the text by hand lets go of the term, so the change of language below must not
        // overwrite it.
        label.Text = "mine";
        Localization.Current.Language = "English";
        Assert.Equal("mine", label.Text);
    }

    [Fact]
    public void Tags_nest_and_what_is_no_tag_is_shown()
    {
        // The size +2 adds to the 10 given, making 12, and its closing tag restores 10. The second
        // closing colour tag has nothing to close and is dropped, while a size that is no number
        // and a lone bracket stay as text.
        var spans = RichText.Parse(
            "a<color=#ff0000><size=+2><b>b</b></size>c</color></color><size=x><3<sprite name=\"Coin\" index=0\n>", 10, false);
        TextSpan[] expected =
        [
            new("a", 10, false),
            new("b", 12, true, SKColors.Red),
            new("c", 10, false, SKColors.Red),
            new("<size=x><3", 10, false),
            new("", 10, true, Sprite: "Coin"),
        ];
        Assert.Equal(expected, spans);
    }

    /// <summary>
    /// The single long word shrinks because it has no place to break. One and Two count as two
    /// lines since the blank one between them has no glyphs, yet it takes up height and forces the
    /// shrinking. The last case is clipped, so its line count of 0 is not looked at.
    /// </summary>
    [Theory]
    [InlineData("Go", 1, false, false)]
    [InlineData("Go on go on", 2, false, false)]
    [InlineData("Unbreakable", 1, true, false)]
    [InlineData("One\n\nTwo", 2, true, false)]
    [InlineData("Far too long a story to be told in so small a box, far too long a story to be told in so small a box, "
        + "far too long a story to be told in so small a box, far too long a story to be told in so small a box", 0, true, true)]
    public void Text_wraps_between_words_then_shrinks_and_only_then_is_clipped(string text, int lines, bool shrunk, bool clipped)
    {
        var layout = new TextLayout(new TextRequest(text, 20, new Vector2(80, 46)));
        Assert.Equal((shrunk, clipped), (layout.Scale < 1, layout.IsClipped));
        if (!clipped)
        {
            // Runs on the same line share a baseline, so the distinct heights, rounded to whole
            // units, give the number of lines.
            Assert.Equal(lines, layout.Runs.Select(run => MathF.Round(run.Positions[0].Y)).Distinct().Count());
            Assert.InRange(layout.Bounds.Width, 1, 80.1f);
        }
    }

    [Theory]
    [InlineData("Hello", false)]
    [InlineData("مرحبا", true)]
    public void A_sprite_at_the_start_stands_where_the_reading_begins(string word, bool onTheRight)
    {
        var layout = new TextLayout(new TextRequest("<sprite=\"dot\"> " + word, 20, new Vector2(200, 40)));
        // Layout places are measured from the middle of the box, so a positive x is the right
        // half, where Arabic begins.
        Assert.Equal(onTheRight, layout.Sprites.Single().Area.MidX > 0);
    }

    [Fact]
    public void A_players_name_cannot_draw_sprites_and_what_is_missing_is_counted()
    {
        var label = stage.Add<Label>("Label");
        label.Text = "<sprite=\"dot\">";
        Assert.Equal(SKColors.Lime, stage.ColorAt(0, 0));
        // With Rich off the tag is drawn as its own letters, so a name typed by a player cannot
        // bring a picture with it.
        label.Rich = false;
        Assert.NotEqual(SKColors.Lime, stage.ColorAt(0, 0));
        Assert.Equal(0, label.MissingGlyphs);

        (label.Rich, label.Text) = (true, "a\U0010FFFD<sprite=\"../nothing\">");
        // One is the character that no font has a glyph for and the other is the sprite that
        // cannot be found.
        Assert.Equal(2, label.MissingGlyphs);
    }

    [Theory]
    [InlineData("\U0001F600", "\U0001F600")]
    [InlineData("\U00020000", "\U00020000")]
    [InlineData("Fig \U00020BB7", "Fig \U00020BB7")]
    [InlineData("Admin\U0002D173", "Admin\U0002D173")]
    [InlineData("a\U000E0100", "a\U000E0100")]
    [InlineData("\U00030000 <b>\U0002A6D6</b><size=+2>\U0001D173</size>", "\U00030000 \U0002A6D6\U0001D173")]
    public void Every_character_of_every_plane_is_laid_out_as_itself(string text, string shown)
    {
        var laidOut = new TextShaper(new TextRequest(text, 20, new Vector2(300, 40))).Block.CodePoints;
        // Runes join the two halves of a surrogate pair, so the comparison is by whole code points
        // and shows any that was cut, replaced or lost.
        Assert.Equal(shown.EnumerateRunes().Select(letter => letter.Value), laidOut.ToArray());
    }

    [Fact]
    public void A_character_beyond_the_first_planes_draws_unlike_a_name_without_it()
    {
        // The box has room to spare and the text is aligned left, so the shared letters stay where
        // they are and the pictures differ just if the extra character leaves a mark.
        var label = stage.Add<Label>("Label").Sized(300, 40);
        (label.Rich, label.Align, label.Text) = (false, TextAlign.Left, "Admin");
        var plain = stage.Picture();
        label.Text = "Admin\U0002D173";
        Assert.NotEqual(plain, stage.Picture());
    }
}
