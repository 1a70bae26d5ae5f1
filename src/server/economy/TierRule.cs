namespace PimHoblins.Server;

/// <summary>A tier of the season pass. A prize that is not free goes only to owners of the pass.</summary>
public sealed record TierRule(string Prize, bool Free);
