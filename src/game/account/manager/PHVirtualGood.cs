namespace PimHoblins.Account;

/// <summary>The price of a catalogue item in coins: in full, and as it is charged today.</summary>
public sealed record PHVirtualGood(string virtualGoodId, int totalCost, int onSaleCost);
