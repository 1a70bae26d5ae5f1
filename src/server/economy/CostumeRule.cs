namespace PimHoblins.Server;

/// <summary>A costume and the colour it comes in.</summary>
public sealed record CostumeRule(string Item, string Color);
