namespace PimHoblins.Match;

/// <summary>An offline match for the conquer bird's eggs.</summary>
public sealed class ConquerManager : PointsModeManager<ConquerRules>;
