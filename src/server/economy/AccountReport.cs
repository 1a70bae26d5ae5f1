/*
 * Builds anonymous objects from a player's progress and the economy rules, whose property names
 * and letter case are what the game reads. Whole gives the full account and AfterMatch the part
 * that a scored match changes; both draw on PlayerData and Totals, so their figures agree. Only
 * Whole alters the progress, by clearing its new-season mark. The goods, colours and unclaimed
 * prizes go in as the live collections, not copies, so a change made before the result is
 * serialized shows up in it.
 */
namespace PimHoblins.Server;

/// <summary>Lays a player's progress out as the game reads it. The member names are the wire format.</summary>
internal sealed class AccountReport(EconomyRules rules)
{
    /// <summary>
    /// Both lists stay present though empty, and one instance serves both reports since nothing in
    /// it changes.
    /// </summary>
    private static readonly object NoChallenges = new { DAILY = Array.Empty<object>(), WEEKLY = Array.Empty<object>() };

    /// <summary>The whole account. Reporting a new season counts as having told the player.</summary>
    public object Whole(Player player)
    {
        // The mark is read before it is cleared; the other way round, the game would never hear of
        // the season.
        var progress = player.Progress;
        var isNewSeason = progress.IsNewSeason;
        progress.IsNewSeason = false;
        return new
        {
            result = new
            {
                currency1 = progress.Coins,
                userId = player.Id,
                player.DisplayName,
                virtualGoods = progress.Goods,
                player_data = PlayerData(progress),
                game_Data_For_Player = Totals(progress),
                player_Challenges = NoChallenges,
                discount_goods = new
                {
                    discountGoods = rules.Sales.Select(sale => sale.Item),
                    discountPrices = rules.Sales.Select(sale => sale.Discount),
                },
                unreceived_pass_rewards_total = progress.UnclaimedPrizes,
                is_New_Season = isNewSeason,
                pim_pass_season_data = new
                {
                    season = progress.Season,
                    expiration = rules.EndOfSeason(progress.Season).ToUnixTimeMilliseconds(),
                    paidPrizes = rules.Tiers.Select(tier => tier.Prize),
                    freePrizes = rules.Tiers.Select(FreeEntry),
                },
                colors_by_shame = progress.ColorsByCostume,
                colors_by_shame_game_data = rules.Costumes.ToDictionary(costume => costume.Item, costume => costume.Color),
                weekly_content = WeeklyContent(),
                store = Prices(),
            },
        };
    }

    /// <summary>
    /// Leaves IsNewSeason alone, so a season still unannounced waits for Whole. The key here is
    /// player_Data, against player_data in Whole: the two differ on the wire.
    /// </summary>
    public object AfterMatch(Progress progress) => new
    {
        player_Challenges = NoChallenges,
        game_Data_For_Player = Totals(progress),
        player_Data = PlayerData(progress),
        unreceived_pass_rewards_total = progress.UnclaimedPrizes,
    };

    /// <summary>
    /// Moments go out as Unix milliseconds, so a bonus or video renewal that was never set, being
    /// the epoch, is sent as 0.
    /// </summary>
    private static object PlayerData(Progress progress) => new
    {
        SEASON_TIER = progress.Tier,
        CURRENT_TIER_XP = progress.TierExperience,
        RANK_SINGLE = progress.Rank,
        RANK_SINGLE_XP = progress.RankExperience,
        PIM_PASS = progress.HasPass ? 1 : 0,
        TIMED_BONUS_EXPIRATION = progress.BonusEnd.ToUnixTimeMilliseconds(),
        REWARD_RENEW = progress.VideoRenewal.ToUnixTimeMilliseconds(),
    };

    /// <summary>
    /// Totals are what the current tier and rank demand in full, not what is still lacking. A
    /// player past the last tier still gets a figure, as the tier formula needs no list entry.
    /// </summary>
    private object Totals(Progress progress) => new
    {
        CURRENT_TIER_TOTAL = rules.ExperienceOfTier(progress.Tier),
        CURRENT_RANK_SINGLE_TOTAL = rules.RankOf(progress.Rank).Experience,
        CURRENT_RANK_SINGLE_NAME = rules.RankOf(progress.Rank).Name,
    };

    /// <summary>
    /// The pass screen takes any entry unlike the paid one as an empty slot, while the menu previews the entry as it is:
    /// so a paid tier names the next free prize.
    /// </summary>
    private string FreeEntry(TierRule tier, int index)
    {
        // The search starts at the tier itself, so a free tier names its own prize. With paid A,
        // paid B, free B, the entries are B, "" and B: the second is blank because naming B there
        // would equal the paid entry and pass for free. Paid tiers after the last free one are
        // blank too.
        var nextFree = rules.Tiers.Skip(index).FirstOrDefault(later => later.Free)?.Prize;
        return nextFree is null || (!tier.Free && nextFree == tier.Prize) ? "" : nextFree;
    }

    /// <summary>Everything is released, so nothing is announced.</summary>
    private object WeeklyContent() => new
    {
        newContentID = "",
        lastContentID = rules.WeeklyContent[^1],
        newContentDateStatusID = "none",
        weekDate = 0,
        weeklyCount = rules.WeeklyContent.Count,
        shamesCount = rules.Costumes.Count,
        levelsCount = rules.Worlds,
        storiesCount = rules.Illustrations.Count,
    };

    /// <summary>
    /// Items are dictionary keys here, so two sales of one item, or a sale under a pass code, would
    /// throw. The passes carry no discount, which makes both of their costs equal.
    /// </summary>
    private object Prices() => rules.Sales
        .Append(new SaleRule(Shop.Pass, rules.PassPrice, Discount: 0))
        .Append(new SaleRule(Shop.PassWithTiers, rules.PassWithTiersPrice, Discount: 0))
        .ToDictionary(sale => sale.Item, sale => new { totalCost = sale.Price, onSaleCost = sale.SalePrice });
}
