using PimHoblins.Player;

namespace PimHoblins.Account;

// What the player earns and spends between two refreshes of the account data.
public sealed partial class OnlineAccountManager
{
    private const string StatisticsRule = "//////--//////";

    /// <summary>Has a finished online match scored. The answer refreshes the pass and the rank, with no event.</summary>
    public void CalculatePoints(PlayerMatchChallengeCounter counter)
    {
        Log.Debug(StatisticsRule);
        Array.ForEach(StatisticsOf(counter), statistic => Log.Debug($"{statistic.Name}: {statistic.Value}"));
        Log.Debug(StatisticsRule);
        if (counter.won == 0)
        {
            counter.wonWithoutBeenStomped = 0;
        }

        var match = new Dictionary<string, object> { ["ONLINE_MATCH_TYPE"] = "RANK", ["ONLINE_MATCH_TEAM"] = "SINGLE" };
        Array.ForEach(StatisticsOf(counter), statistic => match[statistic.Name] = (int)statistic.Value);
        match["LAST_SHAME_PLAYED"] = Settings.GetInt(SettingKeys.PlayerSkin);
        match["LAST_COLOR_PLAYED"] = Settings.GetInt(SettingKeys.PlayerColor);
        CallForResult("CalculateDataAfterMatch", match, Scored, Failed);

        void Scored(JsonData reply)
        {
            Log.Debug("Points online calculated Successfully...");
            ReadProgress(reply, reply["player_Data"]);
        }

        void Failed(BackendError error)
        {
            Log.Debug("Error calculating victory...");
            Log.Debug(error.Report);
        }
    }

    /// <summary>Claims a watched video's coins. The callback hears how many, 0 included, but not of a failure.</summary>
    public void RewardFromVideo(Action<int>? onPaid)
    {
        CallForResult("RewardFromADVideo", null, Paid, _ => Log.Debug("Error rewarding coins..."));

        void Paid(JsonData reply)
        {
            Log.Debug("Won reward");
            adVideoRenew = reply["player_data"]["REWARD_RENEW"].Time;
            var coins = reply["coins_rewarded"].Int;
            pimCoins = reply["coins_Total"].Int;
            Log.Debug($"total {pimCoins}");
            Log.Debug($"{coins}");
            onPaid?.Invoke(coins);
        }
    }

    /// <summary>Mirrors the backend's spending of a colour token.</summary>
    public void RemoveColorFromVirtualGood(string colorCode)
    {
        if (playerVirtualGoods.GetValueOrDefault(colorCode) > 0 && --playerVirtualGoods[colorCode] == 0)
        {
            playerVirtualGoods.Remove(colorCode);
        }
    }

    /// <summary>Mirrors the backend's unlocking of a colour for an owned costume.</summary>
    public void AddColorToShame(string colorCode, string shameCode)
    {
        if (colorsByShame.TryGetValue(shameCode, out var colors) && !colors.Contains(colorCode))
        {
            colors.Add(colorCode);
        }
    }

    private static (string Name, float Value)[] StatisticsOf(PlayerMatchChallengeCounter counter) =>
    [
        ("WON", counter.won),
        ("STOMPS", counter.stomps),
        ("FRONT_DISPUTE", counter.frontDispute),
        ("WON_WITHOUT_BEEN_STOMPED", counter.wonWithoutBeenStomped),
        ("JUMPS_ON_YELLOW_BIRD", counter.jumpsOnYellowBird),
        ("BIG_JUMPS_ON_YELLOW_BIRD", counter.bigJumpsOnYellowBird),
        ("WALL_JUMPS", counter.wallJumps),
        ("FALLINGS", counter.fallings),
        ("TIME_WITH_FLAG", counter.timeWithFlag),
        ("TIME_WITH_ALL_FLAGS", counter.timeWithAllFlags),
        ("COINS", counter.coins),
        ("EGGS_CONQUERED", counter.eggsConquered),
    ];

    /// <summary>An empty answer counts as a failure: reading it would zero the snapshot.</summary>
    private void CallForResult(string function, object? parameters, Action<JsonData> onResult, Action<BackendError> onFailure)
    {
        Backend.CallFunction(function, parameters, Received, onFailure);

        void Received(JsonData reply)
        {
            if (reply.Exists)
            {
                onResult(reply);
            }
            else
            {
                onFailure(new BackendError(Message: "The answer is empty."));
            }
        }
    }
}
