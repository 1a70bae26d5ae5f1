/*
 * Tests single menu widgets on an empty canvas, without the menu around them. xUnit creates the
 * class anew for each case, so each one gets its own game and canvas, and Dispose ends that game.
 * Several tests set one action going and start the next before it has run out, as that is where
 * leftover timers and fades would do harm.
 */
using PimHoblins.Account;
using PimHoblins.Frontend;
using PimHoblins.Player;
using PimHoblins.Theme;

namespace PimHoblins.Tests;

public sealed class MenuWidgetTests : IDisposable
{
    private readonly TestGame game = TestGame.SignedIn(TestWorld.BlankScene);
    private readonly Canvas canvas;

    /// <summary>
    /// Set here and not beside the field, because a field initialiser can't use another instance
    /// field.
    /// </summary>
    public MenuWidgetTests() => canvas = game.Scene.Create("Canvas").AddCanvas();

    public void Dispose() => game.Dispose();

    /// <summary>
    /// Hours are not turned into days: 172805.5 seconds read 48:00:05, and six seconds later
    /// 47:59:59. The spare half second keeps the first two frames from reaching the next figure. A
    /// time already past shows zero and still ends once.
    /// </summary>
    [Theory]
    [InlineData(2 * 86400 + 5.5, "48:00:05", "47:59:59", 0)]
    [InlineData(3.5, "00:00:03", "00:00:00", 1)]
    [InlineData(-4000, "00:00:00", "00:00:00", 1)]
    public void A_countdown_runs_to_zero_and_ends_once(double seconds, string first, string sixSecondsLater, int expectedEndings)
    {
        var (counter, endings) = (canvas.AddTimeCounter("Timer", 12, 80, 20), 0);
        counter.TimeFinished += () => endings++;
        counter.StartCounter(game.Host.Clock.UtcNow.UtcDateTime.AddSeconds(seconds));
        // Starting again with the same end must replace the running countdown; two side by side
        // would report two endings.
        counter.StartCounter(counter.endTime);
        game.RunFrames(2);
        Assert.Equal(first, counter.timeText.Text);
        game.RunFor(6);
        Assert.Equal((sixSecondsLater, expectedEndings), (counter.timeText.Text, endings));
    }

    [Theory]
    [InlineData(true, 1, 0)]
    [InlineData(false, 0, 1)]
    public void A_new_level_takes_the_bar_out_at_one_end_and_in_at_the_other(bool goingUp, float leavesAt, float entersAt)
    {
        var bar = canvas.AddBarFiller("Bar", Tone.Green, 107);
        // A goal of 0 must give an empty bar and not a division by zero.
        bar.ChangeValues("B", 5, 0);
        Assert.Equal(0, bar.fill.Width);
        Assert.Equal(0.8f, bar.AnimateNewValues("B", 5, 10, goingUp));
        game.RunFor(0.8f);
        AssertShows("B", 0.5f);

        // Going up, the bar leaves full and the next level enters empty; going down it is the
        // reverse. The returned 1.4 seconds are not the whole movement: after 1.75 the bar stands
        // at its entry end, and only the check at 2.45 finds it at 1 of 4.
        Assert.Equal(1.4f, bar.AnimateNewValues("<b>A", 1, 4, goingUp));
        game.RunFor(1);
        AssertShows("B", leavesAt);
        game.RunFor(0.75f);
        AssertShows("<b>A", entersAt);
        game.RunFor(0.7f);
        AssertShows("<b>A", 0.25f);
        // The level name contains a tag on purpose and has to appear as written.
        Assert.False(bar.fillText.Rich);

        void AssertShows(string level, float share)
        {
            Assert.Equal(level, bar.fillText.Text);
            Assert.Equal(share, bar.fill.Width / bar.fillWidth, 0.001);
        }
    }

    [Fact]
    public void A_message_reopened_as_it_closes_stays_open()
    {
        var (popup, closings) = (canvas.AddMessageUI(), 0);
        // Reopens only on the first closing, otherwise the popup could never be shut.
        popup.RewardClosed += () => (++closings == 1 ? (Action)popup.Open : null)?.Invoke();
        // Closing a popup that isn't open must not count, as the total of 2 at the end comes from
        // the two taps.
        popup.Close();
        popup.ShowPassPrize(PrizeWidgets.Find("COLOR_LIME")!);
        Assert.Equal(["COLOR_"],
            popup.pimPassNextPrizes.Where(prize => prize.Entity.Active).Select(prize => prize.onlineCodeInitial));
        Assert.False(popup.presentation.Entity.Active);

        game.TapWhenReady("Message Button");
        game.RunFor(1);
        Assert.True(!popup.IsClosed && popup.darkBG.Entity.Active && popup.presentation.Entity.Active);
        game.Tap("Message Button");
        game.RunFor(1);
        Assert.Equal((true, false, 2), (popup.IsClosed, popup.darkBG.Entity.Active, closings));
    }

    [Fact]
    public void A_notice_opened_right_after_the_last_one_keeps_its_dimmer()
    {
        var notice = canvas.AddBadMessageUI();
        notice.Show("first");
        game.TapWhenReady("Notice Button");
        game.RunUntil(() => notice.IsClosed);
        // Opened again with no frame between, so the fade of the first notice could still switch
        // off the dimmer of the second.
        notice.Show("second");
        game.RunFor(1);
        Assert.True(!notice.IsClosed && notice.darkBG.Entity.Active);
    }

    /// <summary>
    /// The value is the last page in the arrow's direction: with 3, the forward arrow shows on 2
    /// and the backward one on 4, and both hide on 3.
    /// </summary>
    [Theory]
    [InlineData(1, 2, true)]
    [InlineData(1, 3, false)]
    [InlineData(-1, 3, false)]
    [InlineData(-1, 4, true)]
    public void A_page_arrow_hides_at_its_last_page(int direction, int page, bool shown)
    {
        var arrow = canvas.AddGroup("Arrow").Entity.Add(new PrevNextUIMenuButtonControl { value = 3, direction = direction });
        var picture = arrow.AddPicture("Picture", Icons.Right, 20, 20);
        arrow.buttonChanged(page);
        Assert.Equal(shown, picture.Enabled);
    }

    /// <summary>
    /// A title never counts or pays, even with 12 reached out of 10.
    /// </summary>
    [Theory]
    [InlineData(ChallengeCellViewType.Challenge, 3, true, false)]
    [InlineData(ChallengeCellViewType.Challenge, 10, false, true)]
    [InlineData(ChallengeCellViewType.Title, 12, false, false)]
    public void A_challenge_turns_into_a_prize_button_when_it_is_complete(
        ChallengeCellViewType kind, int reached, bool counts, bool pays)
    {
        var loading = canvas.AddGroup("Loading").Hidden().Entity;
        var presenter = canvas.AddGroup("Rewards").Entity.Add(new RewardController
        {
            rewardName = canvas.AddLabel("Name", 12, 100, 20),
            rewardImage = canvas.AddPrizeImage("Prize", 0),
            singleDatas = [PrizeWidgets.Find("COLOR_LIME")!],
        });
        canvas.Entity.AddChild(ChallengeCellView.Template).Get<ChallengeCellView>()
            .SetData(new(kind, "STOMPS", "DAILY", "Stomp", 10, reached), presenter, loading);
        Assert.Equal((counts, pays), (game.Texts.Contains($"{reached}/10"), game.Shows("Prize Button")));

        if (pays)
        {
            game.Tap("Prize Button");
        }

        // There is a single reward, so the first call shows Lime and the second finds none left
        // and hides the presenter. The loading sign then shows only where the prize button was
        // tapped.
        presenter.ShowNextReward();
        Assert.Equal(("Lime", false), (presenter.rewardName.Text, loading.Active));
        presenter.ShowNextReward();
        Assert.Equal((pays, false), (loading.Active, presenter.Entity.Active));
    }
}
