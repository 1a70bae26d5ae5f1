/*
 * Adds the flag rules to an online points match: flags are collected when the start registers the
 * level's objects, and a leaver's are dropped before its ghost takes over.
 */
using PimHoblins.Match;
using PimHoblins.Player;

namespace PimHoblins.Online;

/// <summary>The flag mode, online.</summary>
public sealed class OnlineFlagManager : OnlinePointsManager<FlagRules>
{
    protected override void AddUniqueIDs()
    {
        base.AddUniqueIDs();
        Rules.CollectFlags();
    }

    protected override void DisablePlayerData(PlayerControl playerControl) => Rules.DropFlagsOf(playerControl);
}
