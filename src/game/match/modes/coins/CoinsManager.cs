namespace PimHoblins.Match;

/// <summary>An offline match for coins.</summary>
public sealed class CoinsManager : PointsModeManager<CoinsRules>
{
    public IReadOnlyDictionary<int, int> playersCoins => Rules.playersPoints;
}
