using PimHoblins.Player;

namespace PimHoblins.Account;

/// <summary>The prizes of four tiers in a row; <paramref name="multiplier"/> counts the groups from 0.</summary>
public sealed record PassGroupPrizeData(IReadOnlyList<PresentableData> prizesData, int multiplier);
