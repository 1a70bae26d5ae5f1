/*
 * Follows the opening of a match along its clock: the ready letters, the go text, then the fading
 * in of the pause button. A second test starts one game per language and compares the words.
 */
using PimHoblins.Frontend;
using PimHoblins.Match;

namespace PimHoblins.Tests;

public sealed class IntroTests
{
    [Fact]
    public void Ready_then_go_then_the_pause_button_appears()
    {
        using var game = TestGame.AtStartOf(TestGame.MatchOf());
        var pauseButton = game.Scene.Get("Pause Button").Child("Image").Get<Image>();
        game.RunFor(2);
        // Only letters already running are joined, so the full word proves that the last one has
        // started by two seconds.
        Assert.Equal("READY?",
            string.Concat(game.Get<ReadyEffect>().texts.Where(letter => letter.IsRunning).Select(letter => letter.Text)));

        game.RunFor(1.15f);
        Assert.Null(game.Find<ReadyEffect>());
        Assert.Contains("GO!", game.Texts);
        Assert.Equal(0, pauseButton.Alpha);

        game.RunFor(1);
        Assert.DoesNotContain("GO!", game.Texts);
        // 123 / 255 is about 0.482, so the button stays translucent.
        Assert.Equal(123f / 255, pauseButton.Alpha, tolerance: 0.001f);
    }

    [Fact]
    public void Every_language_has_a_ready_of_its_own()
    {
        var words = Languages.All.Select(language =>
        {
            using var game = TestGame.AtStartOf(TestGame.MatchOf(),
                new TestOptions { Prepare = _ => Localization.Current.Language = language.Name });
            // One second suffices because the letters are read whether or not they are running
            // yet.
            game.RunFor(1);
            return string.Concat(game.Get<ReadyEffect>().texts.Select(letter => letter.Text));
        });

        Assert.Distinct(words);
    }
}
