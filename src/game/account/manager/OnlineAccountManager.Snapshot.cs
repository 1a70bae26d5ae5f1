namespace PimHoblins.Account;

// The account as the backend last described it. Until it has, numbers are 0, texts null and collections empty. Times are UTC.
public sealed partial class OnlineAccountManager
{
    private const int EmptyReplyRepeats = 3;

    /// <summary>The coins of the pass prizes "PASS_COINS_1" to "PASS_COINS_6".</summary>
    public readonly int[] coinsPrizes = [30, 45, 65, 90, 120, 155];

    /// <summary>The prices of what is sold for coins, by item code.</summary>
    public Dictionary<string, PHVirtualGood> pimHoblinsVirtualGoods = [];

    /// <summary>The item on sale on each day of the month, from the first.</summary>
    public List<string> discountGoods = [];

    /// <summary>The discount of each day of the month.</summary>
    public List<float> discountPrices = [];

    /// <summary>While there is none, the account data are not usable.</summary>
    public string? displayName;

    public string? userID;
    public long pimCoins;

    /// <summary>How many of each costume, illustration and colour token the player owns.</summary>
    public Dictionary<string, int> playerVirtualGoods = [];

    /// <summary>The colours unlocked for each owned costume.</summary>
    public Dictionary<string, List<string>> colorsByShame = [];

    public int seasonTier;
    public int currentTierXP;
    public int rankSingle;
    public int rankSingleXP;
    public bool hasPimPass;
    public DateTime bonusExpirationDate;

    /// <summary>From when the next rewarded video pays.</summary>
    public DateTime adVideoRenew;

    /// <summary>Pass prizes earned and not yet claimed.</summary>
    public int unreceivedRewardsTotal;

    public int currentTierTotal;
    public int currentRankSingleTotal;
    public string? currentRankSingleName;

    // The backend keeps no duo rank, so these stay as they are.
    public int rankDuoXP;
    public int currentRankDuoTotal;
    public string? currentRankDuoName;

    public int pimPassSeason;
    public DateTime pimPassExpirationDate;

    // The prize of each tier, from tier 1.
    public List<string> paidPimPassPrizes = [];
    public List<string> freePimPassPrizes = [];

    /// <summary>The palette that each costume is shown in as a prize.</summary>
    public Dictionary<string, string> colorsByShameGameData = [];

    public DateTime weeklyContentReleaseDate;

    /// <summary>The state of the weekly banner: "none", "suspense", "releaseDate" or another.</summary>
    public string? newContentDateStatusID;

    // How many weekly items, costumes, worlds and illustrations are released.
    public int weeklyCount;
    public int shamesCount;
    public int levelsCount;
    public int storiesCount;

    /// <summary>Fresh account data are here and chat is connected. Raised again after each reconnection to chat.</summary>
    public event Action? AccountRequestComplete;

    public void RequestUpdatedAccountDetails() => RequestAccountData(EmptyReplyRepeats);

    private static int RoundedUp(JsonData number) => (int)Math.Ceiling(number.Number);

    private static Dictionary<string, T> ToMap<T>(JsonData members, Func<string, JsonData, T> read)
    {
        var map = new Dictionary<string, T>();
        foreach (var (key, value) in members.Members)
        {
            map[key] = read(key, value);
        }

        return map;
    }

    private void RequestAccountData(int repeatsLeft)
    {
        Log.Debug("RequestUpdatedAccountDetails");
        Backend.CallFunction("getUpdatedAccountData", null, Received, Failed);

        void Received(JsonData reply)
        {
            Log.Debug(reply.ToString());
            if (reply.Exists)
            {
                ReadAccount(reply["result"]);
                ConnectToChat();
            }
            else if (repeatsLeft > 0)
            {
                RequestAccountData(repeatsLeft - 1);
            }
            else
            {
                Failed(new BackendError(Message: "The account data are empty."));
            }
        }

        void Failed(BackendError error) => Log.Debug($"error {error.HttpCode} : {error.Message}");
    }

    private void ReadAccount(JsonData account)
    {
        pimCoins = account["currency1"].Int;
        userID = account["userId"].Text;
        displayName = account["DisplayName"].Text;
        playerVirtualGoods = ToMap(account["virtualGoods"], (_, count) => count.Int);

        var player = account["player_data"];
        Log.Debug(player["RANK_SINGLE_XP"].ToString());
        ReadProgress(account, player);
        adVideoRenew = player["REWARD_RENEW"].Time;

        var sales = account["discount_goods"];
        discountGoods = sales["discountGoods"].ToTexts();
        discountPrices = [.. sales["discountPrices"].Items.Select(discount => (float)discount.Number)];
        discountPrices.ForEach(discount => Log.Debug($"{discount}"));

        var season = account["pim_pass_season_data"];
        pimPassSeason = season["season"].Int;
        pimPassExpirationDate = season["expiration"].Time;
        paidPimPassPrizes = season["paidPrizes"].ToTexts();
        freePimPassPrizes = season["freePrizes"].ToTexts();

        colorsByShame = ToMap(account["colors_by_shame"], (_, colors) => colors.ToTexts());
        colorsByShame.Keys.ToList().ForEach(Log.Debug);
        colorsByShameGameData = ToMap(account["colors_by_shame_game_data"], (_, palette) => palette.Text ?? "");

        var weekly = account["weekly_content"];
        weeklyContentReleaseDate = weekly["weekDate"].Time;
        newContentDateStatusID = weekly["newContentDateStatusID"].Text;
        weeklyCount = weekly["weeklyCount"].Int;
        shamesCount = weekly["shamesCount"].Int;
        levelsCount = weekly["levelsCount"].Int;
        storiesCount = weekly["storiesCount"].Int;
        Log.Debug("Got the online details");

        pimHoblinsVirtualGoods = ToMap(
            account["store"], (code, price) => new PHVirtualGood(code, price["totalCost"].Int, price["onSaleCost"].Int));
    }

    /// <summary>The pass and the rank, which the account data and a match's score both report.</summary>
    private void ReadProgress(JsonData reply, JsonData player)
    {
        seasonTier = player["SEASON_TIER"].Int;
        currentTierXP = RoundedUp(player["CURRENT_TIER_XP"]);
        rankSingle = player["RANK_SINGLE"].Int;
        rankSingleXP = RoundedUp(player["RANK_SINGLE_XP"]);
        hasPimPass = player["PIM_PASS"].Int > 0;
        bonusExpirationDate = player["TIMED_BONUS_EXPIRATION"].Time;

        var goals = reply["game_Data_For_Player"];
        currentTierTotal = goals["CURRENT_TIER_TOTAL"].Int;
        currentRankSingleTotal = goals["CURRENT_RANK_SINGLE_TOTAL"].Int;
        currentRankSingleName = goals["CURRENT_RANK_SINGLE_NAME"].Text;

        unreceivedRewardsTotal = reply["unreceived_pass_rewards_total"].Items.Count();
    }
}
