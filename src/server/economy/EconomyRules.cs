/*
 * Holds the settings that the rest of the economy reads, with the few formulas that turn a moment,
 * tier or rank level into a rule. Default is parsed once from embedded JSON, and a required
 * property absent there makes that parse fail. Several lists are addressed by position, and
 * players' stored progress keeps such positions, so reordering them changes what existing players
 * have.
 */
using System.Text.Json;

namespace PimHoblins.Server;

/// <summary>Every number and list of the economy, as economy.json gives and explains them.</summary>
public sealed record EconomyRules
{
    public static EconomyRules Default { get; } = JsonSerializer.Deserialize<EconomyRules>(
        EmbeddedText.Read("economy.json"),
        new JsonSerializerOptions(JsonSerializerOptions.Web) { ReadCommentHandling = JsonCommentHandling.Skip })!;

    public required int StartingCoins { get; init; }
    public required IReadOnlyList<string> StartingColors { get; init; }

    /// <summary>
    /// The first costume is the one a new account starts with. Progress stores the last worn
    /// costume as a position here, and colours likewise in Colors.
    /// </summary>
    public required IReadOnlyList<CostumeRule> Costumes { get; init; }
    public required IReadOnlyList<string> Colors { get; init; }
    public required IReadOnlyList<string> Illustrations { get; init; }
    /// <summary>
    /// Must not be empty, since the account report takes its last entry.
    /// </summary>
    public required IReadOnlyList<string> WeeklyContent { get; init; }
    public required int Worlds { get; init; }

    /// <summary>
    /// Inventory looks a prize up here first, then in BonusHours; a code in neither is stored as a
    /// good.
    /// </summary>
    public required IReadOnlyDictionary<string, int> CoinPrizes { get; init; }
    public required IReadOnlyDictionary<string, int> BonusHours { get; init; }
    public required string DuplicatePrize { get; init; }
    /// <summary>
    /// Handed out in order by a stored count, so prizes appended later reach players who had
    /// finished the list.
    /// </summary>
    public required IReadOnlyList<string> WorldPrizes { get; init; }

    public required int VideoCoins { get; init; }
    public required int VideoRenewalMinutes { get; init; }

    public required int MatchExperience { get; init; }
    public required int WinExperience { get; init; }
    /// <summary>
    /// Can apply twice to pass experience: with a factor of 2, 100 points during a bonus give 200
    /// to the rank, and 400 to the pass if its owner won.
    /// </summary>
    public required double BonusFactor { get; init; }
    public required IReadOnlyList<RankRule> Ranks { get; init; }

    public required IReadOnlyList<SaleRule> Sales { get; init; }

    public required DateTimeOffset FirstSeasonStart { get; init; }
    public required int SeasonDays { get; init; }
    public required int PassPrice { get; init; }
    public required int PassWithTiersPrice { get; init; }
    public required int TiersSkipped { get; init; }
    public required int FirstTierExperience { get; init; }
    public required int ExtraExperiencePerTier { get; init; }
    public required IReadOnlyList<TierRule> Tiers { get; init; }

    /// <summary>The season running at that moment, counted from 1.</summary>
    public int SeasonAt(DateTimeOffset moment) => Math.Max(0, (moment - FirstSeasonStart).Days / SeasonDays) + 1;

    /// <summary>
    /// The end is also the next season's start: with 30-day seasons, season 1 ends at day 30, where
    /// SeasonAt first returns 2.
    /// </summary>
    public DateTimeOffset EndOfSeason(int season) => FirstSeasonStart.AddDays(season * SeasonDays);

    /// <summary>The experience that takes a player from this tier to the next.</summary>
    public int ExperienceOfTier(int tier) => FirstTierExperience + tier * ExtraExperiencePerTier;

    /// <summary>The rank of that level; a level beyond a shortened list counts as the highest.</summary>
    public RankRule RankOf(int level) => Ranks[Math.Min(level, Ranks.Count - 1)];

    /// <summary>
    /// Indexed by the UTC day of the month, so the 31st reads index 30 and a shorter list throws on
    /// the days it lacks.
    /// </summary>
    public SaleRule SaleAt(DateTimeOffset moment) => Sales[moment.UtcDateTime.Day - 1];
}
