namespace PimHoblins.Protocol;

/// <summary>Buys one item, provided that it costs what the player was shown.</summary>
public sealed record PurchaseRequest(string ItemId, int Price, string Currency, string StoreId);
