/*
 * Tests the season pass panel from the list of tiers to buying the pass and collecting prizes.
 * Most tests seed an account's progress, open the panel through Opened, and then read the rows and
 * popups as a player would see them. Prizes are claimed when the panel opens and shown one at a
 * time in a message popup, which CollectRewards empties. The rows are reused while scrolling, so
 * they have to be looked up again after each move.
 */
using PimHoblins.Account;
using PimHoblins.Frontend;
using PimHoblins.Server;

namespace PimHoblins.Tests;

public sealed class SeasonPassTests
{
    [Fact]
    public void The_list_opens_at_the_current_tier_and_marks_what_is_reached()
    {
        using var game = Opened(progress => progress.Tier = 3);
        var rows = Rows(game);
        Assert.Contains("level 3", game.Texts);
        Assert.DoesNotContain(1, rows.Keys);
        // The player is at tier 3 without the pass. Row 3 has its free prize ticked, its paid one
        // unticked and a padlock shown, while row 4 is not yet reached and has none of these.
        Assert.Equal([(true, false), (false, false)], new[] { 3, 4 }.Select(tier => Ticks(rows[tier])));
        Assert.Equal((true, false), (rows[3].padlock.Active, rows[4].padlock.Active));
        Assert.Equal(("Orange", false), (rows[3].prizeName.Text, rows[3].freePrizeSprite.Entity.Active));
        Assert.Equal(("1h XP Bonus", true), (rows[4].prizeName.Text, rows[4].specialBonus.Active));
        Assert.Equal(("45 Pim Coins", true), (rows[6].prizeName.Text, rows[6].freePrizeSprite.Entity.Active));
    }

    [Fact]
    public void A_reused_row_keeps_nothing_of_its_last_prize()
    {
        using var game = Opened(progress => progress.HasPass = true);
        // Scrolls down in small steps until tier 40 comes into view, checking the visible rows at
        // each step. The limit of 100 turns makes a list that stops moving fail instead of looping
        // forever.
        for (var turn = 0; !Rows(game).ContainsKey(40); turn++)
        {
            Assert.True(turn < 100);
            game.Wheel(game.Locate("Tier List"), -3);
            game.RunFor(0.3f);
            foreach (var (tier, row) in Rows(game))
            {
                // Tiers count from 1 and the prize array from 0, so tier 40 is found at index 39.
                var code = game.Account.paidPimPassPrizes[tier - 1];
                // The prize code alone decides what may be visible. A costume row reused for a
                // bonus must lose its costume effect and its normal picture, and gain the bonus
                // mark.
                Assert.Equal(
                    (code.Contains("BONUS"), code.Contains("SHAME"), code.Contains("ILLUSTRATION"), !code.Contains("BONUS")),
                    (row.specialBonus.Active, row.shameEffect.Active, row.illustrationBorder.Active,
                        row.specialPrizeSprite.Entity.Active));
            }
        }
    }

    [Fact]
    public void Waiting_prizes_are_shown_one_by_one_and_then_a_rating_is_asked_for()
    {
        using var game = Opened(progress => progress.UnclaimedPrizes.AddRange("PASS_COINS_2", "TIMED_BONUS_3", "COLOR_LIME"));
        Assert.Equal(["45 Pim Coins", "3h XP Bonus", "Lime"], CollectRewards(game));
        // The coin prize is worth 45, so 345 means it was added once to a balance of 300.
        Assert.Equal((345, 0), (game.Account.pimCoins, game.Account.unreceivedRewardsTotal));

        // The rating question comes up on leaving the panel and must be answered before the menu
        // can be checked. The bonus then runs, and the menu no longer announces a reward.
        game.TapWhenReady("Pass Panel Back");
        game.TapWhenReady("Refuse Rating Button");
        game.RunFor(1);
        Assert.True(game.Shows("Active Bonus"));
        Assert.DoesNotContain("NEW REWARD!", game.Texts);
    }

    /// <summary>
    /// The two calls follow each other without the game running, so the second opening happens
    /// while the first claim is still unanswered. Each prize must appear exactly once.
    /// </summary>
    [Fact]
    public void Opening_again_before_the_claim_is_answered_loses_no_prize()
    {
        var account = new TestAccount { Progress = progress => progress.UnclaimedPrizes.AddRange("PASS_COINS_2", "COLOR_LIME") };
        using var game = TestGame.InMenu(account: account);
        game.Get<PrizesScrollerController>().OpenUI();
        game.Get<PrizesScrollerController>().OpenUI();
        game.RunFor(1);
        Assert.Equal(["45 Pim Coins", "Lime"], CollectRewards(game));
    }

    /// <summary>
    /// Buying only the pass costs 250, leaves the player at tier 3 and hands over 1 prize. The
    /// bundle costs 900 and adds 20 tiers, so tier 3 becomes 23 and the prizes go from 1 to 21.
    /// From 1000 coins, 750 or 100 remain.
    /// </summary>
    [Theory]
    [InlineData("Buy Pass Button", 250, 3, 1)]
    [InlineData("Buy Tiers Button", 900, 23, 21)]
    public void Buying_the_pass_hands_over_the_prizes_it_unlocks(string button, int price, int tier, int prizes)
    {
        using var game = Opened(progress => (progress.Tier, progress.Coins) = (3, 1000));
        game.Tap(button);
        Assert.Contains($"{price} coins", Alert.Current.Showing?.Message);
        game.TapWhenReady("Alert Button 1");
        game.RunFor(1);
        Assert.Equal(1000 - price, game.Account.pimCoins);

        // The purchase notice has to be closed before the prizes can be collected from their own
        // popup.
        game.TapWhenReady("Alert Button 0");
        game.RunFor(1);
        Assert.Equal(prizes, CollectRewards(game).Count);
        Assert.Equal((true, tier), (game.Account.hasPimPass, game.Account.seasonTier));
        Assert.Equal((true, true), Ticks(Rows(game)[tier]));
        Assert.True(game.Shows("Bought Section") && !game.Shows(button));
    }

    /// <summary>
    /// The balance is left at its default, which does not cover the 900 coins. In the second case
    /// the server stops only after the panel has opened, so it is the purchase that fails and not
    /// the loading of the panel.
    /// </summary>
    [Theory]
    [InlineData(true, "Not enough coins")]
    [InlineData(false, "Something wrong")]
    public void A_failed_purchase_says_why_and_uncovers_the_screen(bool serverRuns, string title)
    {
        using var game = Opened(_ => { });
        if (!serverRuns)
        {
            game.World.StopServer();
        }

        game.Tap("Buy Tiers Button");
        game.TapWhenReady("Alert Button 1");
        game.RunFor(1);
        Assert.Equal(title, Alert.Current.Showing?.Title);
        game.TapWhenReady("Alert Button 0");
        // The button can be tapped again only if nothing left over from the purchase still covers
        // it.
        Assert.True(game.CanTap("Buy Tiers Button"));
    }

    /// <summary>
    /// The server is stopped before the panel opens, so the claim itself fails. The prize must
    /// still be waiting on the server and appear when the panel is opened a second time.
    /// </summary>
    [Fact]
    public void A_failed_claim_keeps_the_prizes_for_the_next_visit()
    {
        using var game = TestGame.InMenu(account: new TestAccount { Progress = p => p.UnclaimedPrizes.Add("PASS_COINS_1") });
        game.World.StopServer();
        game.Tap("Pass Button");
        game.TapWhenReady("Alert Button 0");
        game.TapWhenReady("Pass Panel Back");

        game.World.StartServer();
        game.RunFor(1);
        game.Tap("Pass Button");
        game.RunFor(1);
        Assert.Equal(["30 Pim Coins"], CollectRewards(game));
    }

    [Fact]
    public void What_the_game_cannot_show_or_price_is_left_out()
    {
        using var game = TestGame.InMenu();
        // Index 1 is tier 2. Its code is one the game cannot show, so that row is missing and the
        // list runs 1, 3, 4.
        game.Account.paidPimPassPrizes[1] = "PASS_COINS_99";
        game.Account.freePimPassPrizes.Clear();
        game.Account.pimHoblinsVirtualGoods.Remove("PIM_PASS");
        game.Get<MainMenu>().SetConnectionValues();
        game.Tap("Pass Button");
        game.RunFor(1);
        Assert.Equal([1, 3, 4], Rows(game).Keys.Order().Take(3));
        // Without a price for the pass its button is hidden, while the bundle still has a price
        // and stays available.
        Assert.Equal((false, true), (game.Shows("Buy Pass Button"), game.CanTap("Buy Tiers Button")));
    }

    /// <summary>
    /// At tier 2 the preview looks at tier 3, on the paid track for an owner of the pass and on the
    /// free track otherwise. At tier 40 nothing follows, so no widget is active. More than one
    /// active widget would make the lookup throw.
    /// </summary>
    [Theory]
    [InlineData(2, true, "COLOR_")]
    [InlineData(2, false, "TIMED_BONUS")]
    [InlineData(40, true, null)]
    public void The_menu_previews_the_very_next_prize_of_the_players_track(int tier, bool hasPass, string? kind)
    {
        using var game = TestGame.InMenu(account: new TestAccount { Progress = p => (p.Tier, p.HasPass) = (tier, hasPass) });
        var widgets = game.Get<PimPassNextPrizeControl>().pimPassNextPrizes;
        Assert.Equal(kind, widgets.SingleOrDefault(widget => widget.Entity.Active)?.onlineCodeInitial);
    }

    /// <summary>
    /// The caller owns the returned game and has to dispose it. The second of running lets the
    /// claim be answered and the rows fill before anything is read.
    /// </summary>
    private static TestGame Opened(Action<Progress> progress)
    {
        var game = TestGame.InMenu(account: new TestAccount { Progress = progress });
        game.Tap("Pass Button");
        game.RunFor(1);
        return game;
    }

    /// <summary>
    /// Holds only the rows that exist at the moment, keyed by the tier they show. Two rows with the
    /// same tier would make the dictionary throw.
    /// </summary>
    private static Dictionary<int, PimPrizeCellView> Rows(TestGame game) =>
        game.Scene.FindAll<PimPrizeCellView>().ToDictionary(row => int.Parse(row.tierText.Text));

    private static (bool Free, bool Paid) Ticks(PimPrizeCellView row) =>
        (row.freeChecked.Entity.Active, row.specialChecked.Entity.Active);

    /// <summary>
    /// Reads each popup text before tapping it away, then gives the next one half a second to
    /// appear. An already closed popup gives an empty list, and the limit of 50 ends the loop if
    /// the popup never closes.
    /// </summary>
    private static List<string> CollectRewards(TestGame game)
    {
        var (popup, names) = (game.Get<MessageUI>(), new List<string>());
        while (!popup.IsClosed && names.Count < 50)
        {
            names.Add(popup.message.Text);
            game.Tap("Message Button");
            game.RunFor(0.5f);
        }

        return names;
    }
}
