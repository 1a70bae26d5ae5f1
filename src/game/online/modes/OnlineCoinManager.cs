using PimHoblins.Match;

namespace PimHoblins.Online;

/// <summary>The coins mode, online.</summary>
public sealed class OnlineCoinManager : OnlinePointsManager<CoinsRules>;
