using PimHoblins.Player;

namespace PimHoblins.Account;

/// <summary>One row of the season pass.</summary>
/// <param name="isEmptyForFree">Only the paid track has this prize.</param>
/// <param name="tier">From 1.</param>
/// <param name="playerHasPrize">The tier is reached.</param>
/// <param name="playerHasSpecial">The player owns the pass.</param>
public sealed record TierPrizeScrollerData(
    bool isEmptyForFree, PresentableData presentableData, int tier, bool playerHasPrize, bool playerHasSpecial);
