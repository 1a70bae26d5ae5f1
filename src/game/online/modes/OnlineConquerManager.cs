using PimHoblins.Match;

namespace PimHoblins.Online;

/// <summary>The conquer mode, online.</summary>
public sealed class OnlineConquerManager : OnlinePointsManager<ConquerRules>;
