/*
 * Plays the daily sale through the menu as a player would, then checks the coins, the goods owned
 * and the texts on screen. Opened starts a game with a chosen purse and opens the sale window; Buy
 * needs that window open and taps through the purchase and its question. Both let a second pass so
 * that windows and replies can settle. The offer follows the day on the test clock, so a test for
 * another day moves the clock and loads the scene again.
 */
using PimHoblins.Account;

namespace PimHoblins.Tests;

public sealed class SaleTests
{
    // The tests' clock starts on the tenth, when this costs 100 coins.
    private const string TodaysItem = "ILLUSTRATION_WRONG_WAVE";

    /// <summary>
    /// Below 1 the number is a fraction, from 1 up it counts tenths, so 1 means 10 percent and not
    /// 100. 0.999 gives 99, so the result is cut rather than rounded, yet 0.57, which a float holds
    /// slightly too low, must still give 57.
    /// </summary>
    [Theory]
    [InlineData(0.25f, 25)]
    [InlineData(2.5f, 25)]
    [InlineData(1, 10)]
    [InlineData(0.999f, 99)]
    [InlineData(0.57f, 57)]
    public void A_discount_is_a_fraction_or_counts_in_tenths(float discount, int percent) =>
        Assert.Equal(percent, SalesUI.Percent(discount));

    [Fact]
    public void An_artwork_is_bought_once()
    {
        using var game = Opened(coins: 300);
        Assert.Contains("-50%", game.Texts);
        // Answer 0 declines, so the refreshed account must still hold all 300 coins.
        Buy(game, answer: 0);
        game.RefreshAccount();
        Assert.Equal(300, game.Account.pimCoins);

        Buy(game);
        Assert.Equal("Wrong Wave", game.Get<MessageUI>().message.Text);
        game.TapWhenReady("Message Button");
        Assert.Equal((200, 1), (game.Account.pimCoins, game.Account.playerVirtualGoods[TodaysItem]));
        // The spelling must match the recorded event letter for letter.
        Assert.Contains("Prodcut Bought In Store", File.ReadAllText(game.Services.Analytics.FilePath));

        game.TapWhenReady("Sale Button");
        game.TapWhenReady("Buy Button");
        Assert.Equal("OWNED!", Alert.Current.Showing?.Title);
    }

    [Fact]
    public void The_next_day_sells_a_colour_which_can_be_bought_again()
    {
        using var game = TestGame.InMenu();
        game.World.Clock.Advance(TimeSpan.FromDays(2));
        game.Scene.Load(game.Scene.Name);
        game.RunFor(2);
        // A little under twelve hours remain; the seconds are left out because they depend on how
        // long loading took.
        Assert.StartsWith("11:59:", game.Get<SalesUI>().menuNextSaleCounter.timeText.Text);
        for (var bought = 1; bought <= 2; bought++)
        {
            game.TapWhenReady("Sale Button");
            Buy(game);
            game.TapWhenReady("Message Button");
            Assert.Equal(bought, game.Account.playerVirtualGoods["COLOR_YELLOW"]);
        }
    }

    [Theory]
    [InlineData(99, true, "Not enough coins")]
    [InlineData(300, false, "Something wrong")]
    public void A_failed_purchase_says_why_and_leaves_the_window_usable(int coins, bool serverRuns, string title)
    {
        using var game = Opened(coins);
        if (!serverRuns)
        {
            // Stopped only after the window has opened, so the offer is there and just the
            // purchase fails.
            game.World.StopServer();
        }

        Buy(game);
        Assert.Equal(title, Alert.Current.Showing?.Title);
        game.TapWhenReady("Alert Button 0");
        Assert.True(game.CanTap("Buy Button"));
        Assert.Equal(coins, game.Account.pimCoins);
    }

    [Theory]
    [InlineData("no price")]
    [InlineData("short list of discounts")]
    [InlineData("short list of items")]
    [InlineData("unknown item")]
    public void A_day_without_a_usable_offer_keeps_the_last_one(string fault)
    {
        using var game = TestGame.InMenu();
        var (sale, account) = (game.Get<SalesUI>(), game.Account);
        // Index 9 is the tenth of the month. The new item differs from the one on show, so taking
        // it up by mistake would change the button's name.
        account.discountGoods[9] = fault == "unknown item" ? "SHAME_FROM_THE_FUTURE" : "COLOR_RED";
        switch (fault)
        {
            case "no price":
                account.pimHoblinsVirtualGoods.Remove("COLOR_RED");
                break;
            case "short list of discounts":
                // Keeps entries 0 to 8, which leaves the tenth day without a discount.
                account.discountPrices.RemoveRange(9, account.discountPrices.Count - 9);
                break;
            case "short list of items":
                account.discountGoods.RemoveRange(9, account.discountGoods.Count - 9);
                break;
        }

        sale.SetData();
        Assert.Equal("Wrong Wave", sale.menuButtonName.Text);
    }

    [Fact]
    public void The_discount_star_turns_slowly_behind_its_steady_words()
    {
        using var game = Opened(coins: 300);
        var discount = game.Get<SalesUI>().discountMessage;
        var star = discount.Piece().Entity.Child("Star");
        var (before, words) = (star.Rotation, discount.Entity.Rotation);
        game.RunFor(2);
        // Over two seconds this allows a speed of 10 to 22.5 a second, in either direction.
        Assert.InRange(Math.Abs(Geometry.ShortestTurn(before, star.Rotation)), 20, 45);
        Assert.Equal(words, discount.Entity.Rotation);
    }

    private static TestGame Opened(int coins)
    {
        var game = TestGame.InMenu(account: new TestAccount { Coins = coins });
        game.Tap("Sale Button");
        game.RunFor(1);
        return game;
    }

    private static void Buy(TestGame game, int answer = 1)
    {
        game.TapWhenReady("Buy Button");
        game.TapWhenReady($"Alert Button {answer}");
        game.RunFor(1);
    }
}
