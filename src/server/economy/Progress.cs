namespace PimHoblins.Server;

/// <summary>All that a player has earned. Stored as one JSON document, so renaming a property loses its stored value.</summary>
public sealed class Progress
{
    public long Coins { get; set; }

    /// <summary>Costumes, illustrations and unspent colour tokens, with how many of each.</summary>
    public Dictionary<string, int> Goods { get; init; } = [];

    public Dictionary<string, List<string>> ColorsByCostume { get; init; } = [];

    public int Season { get; set; }

    /// <summary>A season began that the player's game has not yet been told about.</summary>
    public bool IsNewSeason { get; set; }

    public int Tier { get; set; }
    public int TierExperience { get; set; }
    public bool HasPass { get; set; }
    public List<string> UnclaimedPrizes { get; init; } = [];

    public int Rank { get; set; }
    public int RankExperience { get; set; }
    public int Wins { get; set; }

    public DateTimeOffset BonusEnd { get; set; } = DateTimeOffset.UnixEpoch;
    public DateTimeOffset VideoRenewal { get; set; } = DateTimeOffset.UnixEpoch;
    public int WorldPrizesGiven { get; set; }

    /// <summary>Catalogue positions of what the player last wore in a match: their portrait in friends' lists.</summary>
    public int LastCostume { get; set; }

    public int LastColor { get; set; }

    public static Progress OfNewAccount(EconomyRules rules, DateTimeOffset now) => new()
    {
        Coins = rules.StartingCoins,
        Goods = { [rules.Costumes[0].Item] = 1 },
        ColorsByCostume = { [rules.Costumes[0].Item] = [.. rules.StartingColors] },
        Season = rules.SeasonAt(now),
    };
}
