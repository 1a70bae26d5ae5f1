namespace PimHoblins.Match;

/// <summary>An offline match for the flag birds.</summary>
public sealed class FlagManager : PointsModeManager<FlagRules>;
