namespace PimHoblins.Server;

/// <summary>What receiving or spending an item does to a player's progress.</summary>
internal sealed class Inventory(EconomyRules rules, TimeProvider time)
{
    /// <summary>Whether a second one would be of no use: colour tokens, coins and bonuses always are of use.</summary>
    public bool IsDuplicate(Progress progress, string item) => progress.Goods.ContainsKey(item) && !rules.Colors.Contains(item);

    /// <summary>Gives the item, or coins in place of a duplicate, and returns the code of what was given.</summary>
    public string Give(Progress progress, string item)
    {
        if (IsDuplicate(progress, item))
        {
            item = rules.DuplicatePrize;
        }

        if (rules.CoinPrizes.TryGetValue(item, out var coins))
        {
            progress.Coins += coins;
        }
        else if (rules.BonusHours.TryGetValue(item, out var hours))
        {
            var now = time.GetUtcNow();
            progress.BonusEnd = (progress.BonusEnd > now ? progress.BonusEnd : now).AddHours(hours);
        }
        else
        {
            progress.Goods[item] = progress.Goods.GetValueOrDefault(item) + 1;
            if (rules.Costumes.FirstOrDefault(costume => costume.Item == item) is { } costume)
            {
                progress.ColorsByCostume[item] = [costume.Color];
            }
        }

        return item;
    }

    /// <summary>Spends a colour token to unlock that colour for one costume.</summary>
    public object AddColor(Progress progress, string color, string costume)
    {
        if (!rules.Colors.Contains(color) || !progress.Goods.TryGetValue(color, out var tokens))
        {
            throw Refusal.Conflict("noToken", "You have no token of that colour.");
        }

        if (!progress.ColorsByCostume.TryGetValue(costume, out var colors))
        {
            throw Refusal.Conflict("notOwned", "You do not own that costume.");
        }

        if (colors.Contains(color))
        {
            throw Refusal.Conflict("alreadyOwned", "That costume already has that colour.");
        }

        colors.Add(color);
        progress.Goods[color] = tokens - 1;
        if (tokens == 1)
        {
            progress.Goods.Remove(color);
        }

        return new { colors };
    }

    /// <summary>Gives the next of the story's prizes; there is none for a player who has had them all.</summary>
    public object GiveWorldPrize(Progress progress)
    {
        var anyLeft = progress.WorldPrizesGiven < rules.WorldPrizes.Count;
        return new { prize = anyLeft ? Give(progress, rules.WorldPrizes[progress.WorldPrizesGiven++]) : null };
    }

    /// <summary>Pays for a watched video: nothing, until the reward has renewed.</summary>
    public object PayForVideo(Progress progress)
    {
        var now = time.GetUtcNow();
        var paid = 0;
        if (now >= progress.VideoRenewal)
        {
            paid = rules.VideoCoins;
            progress.Coins += paid;
            progress.VideoRenewal = now.AddMinutes(rules.VideoRenewalMinutes);
        }

        return new
        {
            coins_rewarded = paid,
            coins_Total = progress.Coins,
            player_data = new { REWARD_RENEW = progress.VideoRenewal.ToUnixTimeMilliseconds() },
        };
    }
}
