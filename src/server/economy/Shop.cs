/*
 * Checks a purchase order against the current prices and the player's progress, then takes the
 * coins and hands over the goods. PriceOf decides what is on sale, SeasonPass opens the pass, and
 * Inventory receives other items. Each refusal comes before the first change, so a refused order
 * leaves the progress as it was.
 */
using PimHoblins.Protocol;

namespace PimHoblins.Server;

/// <summary>Sells the day's item and the season pass for coins.</summary>
internal sealed class Shop(EconomyRules rules, Inventory inventory, SeasonPass pass, TimeProvider time)
{
    public const string Pass = "PIM_PASS";
    public const string PassWithTiers = "PIM_PASS_SKIP_TIERS";
    private const string Currency = "PN";
    private const string Store = "SALE_OF_THE_DAY";

    /// <summary>The game picks the day's item by the player's clock, and keeps it in a menu left open over midnight.</summary>
    private static readonly TimeSpan MidnightGrace = TimeSpan.FromHours(1);

    public object Buy(Progress progress, PurchaseRequest order)
    {
        if (order.Currency != Currency || order.StoreId != Store)
        {
            throw Refusal.Malformed("There is no such store or currency.");
        }

        var price = PriceOf(order.ItemId) ?? throw Refusal.Conflict("notOnSale", "That item is not on sale today.");
        // The client's price is only compared, never charged, so a player whose game shows another
        // price is refused.
        if (order.Price != price)
        {
            throw Refusal.Conflict("wrongPrice", $"That item costs {price} coins.");
        }

        // Both pass offers count as the same possession: owning the pass rules out buying either.
        var isPass = order.ItemId is Pass or PassWithTiers;
        if (isPass ? progress.HasPass : inventory.IsDuplicate(progress, order.ItemId))
        {
            throw Refusal.Conflict("alreadyOwned", "You already own that item.");
        }

        if (progress.Coins < price)
        {
            throw Refusal.Conflict("insufficientCoins", "You do not have enough coins.");
        }

        progress.Coins -= price;
        if (isPass)
        {
            pass.Unlock(progress, order.ItemId == PassWithTiers ? rules.TiersSkipped : 0);
        }
        else
        {
            inventory.Give(progress, order.ItemId);
        }

        return new { coins = progress.Coins };
    }

    private int? PriceOf(string item)
    {
        var now = time.GetUtcNow();
        // At 00:30 UTC on the 5th these are the sales of the 4th and 5th; at noon both are the
        // same one. If both days sell the item, the earlier day's price holds.
        SaleRule[] open = [rules.SaleAt(now - MidnightGrace), rules.SaleAt(now + MidnightGrace)];
        return item switch
        {
            Pass => rules.PassPrice,
            PassWithTiers => rules.PassWithTiersPrice,
            _ => open.FirstOrDefault(sale => sale.Item == item)?.SalePrice,
        };
    }
}
