/*
 * Plays through the shop, the video rewards, match scoring and the season pass as a client sees
 * them, and checks coins, items and experience against EconomyRules.Default. Each test gets its
 * own server, and those that need more money start a second one with other StartingCoins. Time
 * passes only through the backend's clock, which brings the next day's sale, a renewed video or a
 * new season. Refusals are compared by the key that CallFailed.KeyOf takes from the error.
 */
namespace PimHoblins.Server.Tests;

public sealed class EconomyTests : IDisposable
{
    private static readonly EconomyRules Rules = EconomyRules.Default;

    private readonly TestBackend backend = new();

    public void Dispose() => backend.Dispose();

    [Fact]
    public void A_month_of_sales_and_the_story_give_every_item()
    {
        // A month of purchases costs more than the usual 300 coins, so this player starts rich.
        using var rich = new TestBackend(Rules with { StartingCoins = 10_000 });
        var ana = rich.SignIn("Ana");
        var spent = 0;

        // Starts on the first and moves one day after each purchase, so that day - 1 is the index
        // of the sale on that date.
        for (var day = 1; day <= 31; day++, rich.Clock.Advance(TimeSpan.FromDays(1)))
        {
            var account = ana.Account();
            var item = account["discount_goods"]["discountGoods"].ToTexts()[day - 1];
            spent += account["store"][item]["onSaleCost"].Int;
            ana.Buy(item, account["store"][item]["onSaleCost"].Int);
        }

        // Eight prizes exist, so the ninth call shows that a finished story gives null and not an
        // error.
        var prizes = Enumerable.Range(0, 9).Select(_ => ana.Call("ReceiveRewardFromAdventureMode")["prize"].Text).ToList();

        Assert.Equal(
            ["ILLUSTRATION_NAKED", "COLOR_YELLOW", "ILLUSTRATION_RIPPED_PANTS", "COLOR_BROWN", "ILLUSTRATION_BROCKEN_PHONE",
                "COLOR_TURQUOISE", "ILLUSTRATION_BAD_DRAW", "COLOR_PURPLE", null],
            prizes);
        string[] catalogue = [.. Rules.Costumes.Select(costume => costume.Item), .. Rules.Colors, .. Rules.Illustrations];
        // Compares the whole set of owned goods with the catalogue, so both a missing and an
        // unexpected item fail. Sorting removes the order in which they were gained.
        Assert.Equal(catalogue.Order(), ana.Account()["virtualGoods"].Members.Select(good => good.Key).Order());
        // Every costume must come with at least one colour.
        Assert.Equal(Rules.Costumes.Count, ana.Account()["colors_by_shame"].Members.Count(costume => costume.Value.Items.Any()));
        Assert.Equal(10_000 - spent, ana.Coins);
        string[] known = [.. catalogue, .. Rules.CoinPrizes.Keys, .. Rules.BonusHours.Keys];
        // A tier's prize has to be an item, a coin prize or a bonus time. A misspelt name in the
        // rules is caught here.
        Assert.All(Rules.Tiers, tier => Assert.Contains(tier.Prize, known));
    }

    /// <summary>
    /// Any story prize must also be on sale or in a tier, so what is left after taking both away
    /// has to be empty.
    /// </summary>
    [Fact]
    public void An_account_that_is_younger_than_its_story_can_still_earn_the_storys_prizes() => Assert.Empty(
        Rules.WorldPrizes.Except(Rules.Sales.Select(sale => sale.Item)).Except(Rules.Tiers.Select(tier => tier.Prize)));

    /// <summary>
    /// The first purchase leaves 300 - 200 = 100 coins. COLOR_ORANGE at 90 is affordable and so
    /// fails only for not being on sale, while the pass at 250 fails for lack of coins. A price of
    /// -200 must not pay the buyer.
    /// </summary>
    [Theory]
    [InlineData("SHAME_KICK_ME", 1, "wrongPrice")]
    [InlineData("SHAME_KICK_ME", -200, "wrongPrice")]
    [InlineData("SHAME_KICK_ME", 200, "alreadyOwned")]
    [InlineData("COLOR_ORANGE", 90, "notOnSale")]
    [InlineData("PIM_PASS", 250, "insufficientCoins")]
    public void A_refused_purchase_costs_nothing(string item, int price, string key)
    {
        var ana = backend.SignIn("Ana");
        ana.Buy("SHAME_KICK_ME", 200);

        Assert.Equal(key, CallFailed.KeyOf(() => ana.Buy(item, price)));
        Assert.Equal(100, ana.Coins);
    }

    [Fact]
    public void A_token_colours_one_owned_costume_once()
    {
        var ana = backend.SignIn("Ana");
        void AddOrangeTo(string shameId) => ana.Call("AddColorToShame", new { colorId = "COLOR_ORANGE", shameId });
        Assert.Equal("noToken", CallFailed.KeyOf(() => AddOrangeTo("SHAME_NORMAL_BOOT")));
        // COLOR_ORANGE goes on sale on the second day.
        backend.Clock.Advance(TimeSpan.FromDays(1));
        // Colours can be bought repeatedly, as each purchase adds a token. Two are needed to show
        // that a refused use takes none: two bought less one used leaves 1.
        ana.Buy("COLOR_ORANGE", 90);
        ana.Buy("COLOR_ORANGE", 90);

        Assert.Equal("notOwned", CallFailed.KeyOf(() => AddOrangeTo("SHAME_ACNE")));
        AddOrangeTo("SHAME_NORMAL_BOOT");
        Assert.Equal("alreadyOwned", CallFailed.KeyOf(() => AddOrangeTo("SHAME_NORMAL_BOOT")));

        Assert.Equal(1, ana.Account()["virtualGoods"]["COLOR_ORANGE"].Int);
        Assert.Equal("COLOR_ORANGE", ana.Account()["colors_by_shame"]["SHAME_NORMAL_BOOT"].ToTexts()[^1]);
    }

    [Fact]
    public void A_video_pays_again_only_after_its_renewal()
    {
        var ana = backend.SignIn("Ana");

        var paid = ana.Call("RewardFromADVideo");
        // Asking too early succeeds but pays 0 and leaves the total at 325.
        var early = ana.Call("RewardFromADVideo");
        // Moves to the very moment the server named, which must already count as renewed.
        backend.SkipTo(paid["player_data"]["REWARD_RENEW"].Time);
        var renewed = ana.Call("RewardFromADVideo");

        Assert.Equal(
            [(25, 325), (0, 325), (25, 350)],
            new[] { paid, early, renewed }.Select(reply => (reply["coins_rewarded"].Int, reply["coins_Total"].Int)));
    }

    [Fact]
    public void A_match_is_scored_once_for_those_who_were_in_it_and_a_win_is_worth_more()
    {
        var (ana, bo, cy) = (backend.SignIn("Ana"), backend.SignIn("Bo"), backend.SignIn("Cy"));
        // Cy is left out of the match, so that a score from someone who did not play can be
        // refused.
        backend.Server.Players.RecordMatch([ana.Id, bo.Id]);

        Assert.Equal(70, ana.Score(won: true)["player_Data"]["RANK_SINGLE_XP"].Int);
        Assert.Equal(30, bo.Score(won: false)["player_Data"]["RANK_SINGLE_XP"].Int);
        // The first score uses up the recorded match, so the same win cannot be counted twice.
        Assert.Equal("noMatch", CallFailed.KeyOf(() => ana.Score(won: true)));
        Assert.Equal("noMatch", CallFailed.KeyOf(() => cy.Score(won: true)));

        bo.PlayMatch(won: true);
        Assert.Equal("C", bo.PlayMatch(won: true)["game_Data_For_Player"]["CURRENT_RANK_SINGLE_NAME"].Text);
        // Ranked by wins, Bo's two before Ana's one. Cy has scored nothing and is not listed.
        Assert.Equal(
            [(1, "Bo", 2L), (2, "Ana", 1L)],
            cy.Leaderboard().Select(entry => (entry.Rank, entry.UserName, entry.Data["WINS"])));
    }

    [Fact]
    public void Buying_the_pass_adds_the_paid_prizes_of_the_tiers_already_reached()
    {
        var ana = backend.SignIn("Ana");
        ReachTier(ana, 4);
        // Without the pass only the free prizes are given, and claiming them empties the list.
        Assert.Equal(["PASS_COINS_1", "SHAME_KICK_ME", "TIMED_BONUS_1"], ana.Call("ReceivePimPassRewards").ToTexts());

        ana.Buy("PIM_PASS", 250);

        // Only the paid prize that was held back arrives; the free ones are not given again.
        Assert.Equal(["COLOR_ORANGE"], ana.Call("ReceivePimPassRewards").ToTexts());
        Assert.Empty(ana.Call("ReceivePimPassRewards").Items);
        // Of the starting 300 coins, 250 paid for the pass and 30 were gained, which leaves 80.
        Assert.Equal(300 + 30 - 250, ana.Coins);
        // Ownership is checked before money: 80 coins would not pay 900 either, yet the key is
        // "alreadyOwned".
        Assert.Equal("alreadyOwned", CallFailed.KeyOf(() => ana.Buy("PIM_PASS_SKIP_TIERS", 900)));

        var before = ana.Account()["player_data"]["RANK_SINGLE_XP"].Int;
        // A lost match gives 30 without the pass and 36 with it.
        Assert.Equal(before + 36, ana.PlayMatch(won: false)["player_Data"]["RANK_SINGLE_XP"].Int);
    }

    [Fact]
    public void The_free_track_shows_a_prize_exactly_where_one_is_given()
    {
        var season = backend.SignIn("Ana").Account()["pim_pass_season_data"];

        // A tier counts as shown free where both tracks name the same prize at the same place.
        var shownFree = season["paidPrizes"].ToTexts().Zip(season["freePrizes"].ToTexts(), (paid, free) => paid == free);

        Assert.Equal(Rules.Tiers.Select(tier => tier.Free), shownFree);
    }

    [Fact]
    public void A_new_season_starts_afresh_keeps_unclaimed_prizes_and_pays_coins_for_duplicates()
    {
        // Exactly the price of the larger pass, which also lifts the player to tier 20 at once.
        using var rich = new TestBackend(Rules with { StartingCoins = 900 });
        var ana = rich.SignIn("Ana");
        ana.Buy("PIM_PASS_SKIP_TIERS", 900);
        Assert.Equal(20, ana.Account()["player_data"]["SEASON_TIER"].Int);
        ReachTier(ana, 40);
        // Nothing has been claimed, so all 40 prizes of the season wait for the change.
        Assert.Equal(40, ana.PlayMatch(won: true)["unreceived_pass_rewards_total"].Items.Count());
        var season = ana.Account()["pim_pass_season_data"];

        rich.SkipTo(season["expiration"].Time);

        // The first read after the change reports the new season and the next one no longer does,
        // so this reply is kept for the checks below.
        var account = ana.Account();
        Assert.True(account["is_New_Season"].Bool);
        Assert.False(ana.Account()["is_New_Season"].Bool);
        Assert.Equal(season["season"].Int + 1, account["pim_pass_season_data"]["season"].Int);
        Assert.Equal((0, 0), (account["player_data"]["SEASON_TIER"].Int, account["player_data"]["PIM_PASS"].Int));
        ReachTier(ana, 2);
        // The old season's prizes come first. SHAME_KICK_ME is already among them, so the new
        // season's second tier gives PASS_COINS_4 instead.
        Assert.Equal(
            [.. season["paidPrizes"].ToTexts(), "PASS_COINS_1", "PASS_COINS_4"],
            ana.Call("ReceivePimPassRewards").ToTexts());
    }

    /// <summary>
    /// Wins matches until the player is at the tier or beyond it, and claims nothing on the way.
    /// The tier must be one the season has, or the loop does not end.
    /// </summary>
    private static void ReachTier(TestClient player, int tier)
    {
        while (player.Account()["player_data"]["SEASON_TIER"].Int < tier)
        {
            player.PlayMatch(won: true);
        }
    }
}
