namespace PimHoblins.Server;

/// <summary>One day's sale: the item's full price and the fraction taken off it.</summary>
public sealed record SaleRule(string Item, int Price, double Discount)
{
    public int SalePrice => (int)Math.Round(Price * (1 - Discount));
}
