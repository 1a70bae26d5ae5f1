/*
 * Checks what the result screen shows and does after an online match between two clients that
 * share one simulated world. ReachLastPanel ends the match by letting the winner collect the
 * coins, then steps the given games on to their last panel, where video, replay and quit buttons
 * are tried. Account state is set up with ChangeProgress; RefreshAccount follows wherever the
 * client should know of the change before the match ends.
 */
using PimHoblins.Match;
using PimHoblins.Online;

namespace PimHoblins.Tests;

public sealed class ResultScreenTests : OnlineTest
{
    private readonly TestGame winner;
    private readonly TestGame loser;

    public ResultScreenTests()
    {
        var games = World.MeetInMatch(2, GameMode.Coins);
        (winner, loser) = (games[0], games[1]);
    }

    [Fact]
    public void The_winner_is_paid_once_for_the_video_and_both_can_meet_again()
    {
        // Read before the match ends, so the later check of exactly 25 more also shows that
        // winning itself adds no Pim Coins.
        var coins = winner.Account.pimCoins;
        ReachLastPanel(winner, loser);
        Assert.False(loser.Shows("Video Button"));

        winner.TapWhenReady("Video Button");
        winner.RunUntil(() => winner.Texts.Contains("You got 25 Pim Coins!"));
        winner.TapWhenReady("Message Button");
        Assert.Equal((coins + 25, 1), (winner.Account.pimCoins, TimesLogged(winner, "Won reward")));
        Assert.False(winner.Shows("Video Button"));

        winner.TapWhenReady("Play Again Button");
        winner.RunUntil(() => winner.Room.IsInRoom);
        loser.TapWhenReady("Play Again Button");
        winner.RunUntil(() => winner.IsInOnlineMatch && loser.IsInOnlineMatch);

        // Only the last two log lines are read, so the watched video must directly precede the
        // replay entry.
        var events = File.ReadAllLines(winner.Services.Analytics.FilePath)[^2..];
        Assert.Contains("\"Watched\"", events[0]);
        Assert.Matches("Play Again.*Coins", events[1]);
    }

    [Fact]
    public void A_reward_that_is_not_due_is_counted_down_and_quitting_leads_to_the_menu()
    {
        // 150 minutes are two and a half hours, which the screen words as 2 h.
        winner.ChangeProgress(progress => progress.VideoRenewal = World.Clock.GetUtcNow().AddMinutes(150));
        winner.RefreshAccount();
        ReachLastPanel(winner);
        Assert.Contains("The next video reward comes in 2 h.", winner.Texts);

        winner.TapWhenReady("Quit Button");
        winner.RunUntilScene("Menu");

        Assert.Null(AlertOf(winner));
        Assert.DoesNotContain("Ad Watch", File.ReadAllText(winner.Services.Analytics.FilePath));
    }

    [Fact]
    public void A_video_that_the_server_will_not_pay_for_says_so()
    {
        ReachLastPanel(winner);
        // No refresh follows, so the button is still offered and the refusal comes only after the
        // tap.
        winner.ChangeProgress(progress => progress.VideoRenewal = World.Clock.GetUtcNow().AddMinutes(5));

        winner.TapWhenReady("Video Button");

        winner.RunUntil(() => AlertOf(winner) == "ops!");
        Assert.False(winner.Shows("Video Button"));
    }

    [Fact]
    public void A_pass_level_gained_by_losing_fills_the_bar_upwards()
    {
        // One point short of the tier total, so even a loser's experience crosses from LV 0 to LV
        // 1.
        loser.ChangeProgress(progress => progress.TierExperience = loser.Account.currentTierTotal - 1);
        loser.RefreshAccount();
        winner.PickCoinsOnline(ModePoints.Coins);
        loser.RunUntil(() => loser.Texts.Contains("LV 0"));
        var bar = loser.Get<EndLevelOnlineUI>().prizesTierBarFiller;

        loser.RunUntil(() => loser.Texts.Contains("LV 1"));

        Assert.Equal(bar.fillWidth, bar.fill.Width, tolerance: 0.1f);
        Assert.False(loser.Shows("Win Bonus") || loser.Room.IsConnected);
    }

    private void ReachLastPanel(params TestGame[] games)
    {
        winner.PickCoinsOnline(ModePoints.Coins);
        foreach (var game in games)
        {
            game.TapWhenReady("Next Button");
            game.RunFor(2);
        }
    }
}
