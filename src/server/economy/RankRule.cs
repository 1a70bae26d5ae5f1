namespace PimHoblins.Server;

/// <summary>A rank and the experience it takes to leave it behind.</summary>
public sealed record RankRule(string Name, int Experience);
