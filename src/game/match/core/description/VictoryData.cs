using PimHoblins.Player;

namespace PimHoblins.Match;

/// <summary>The result of a match.</summary>
public sealed class VictoryData
{
    /// <summary><see cref="Utilities.NoVictoryTeam"/> for a player who is out of an online match that goes on.</summary>
    public int victoriousTeam;

    public List<PlayerControl> victoriousPlayers = [];
    public List<PlayerControl> defeatedPlayers = [];

    public bool HumanWon => victoriousPlayers.Exists(player => player.humanID != 0);
}
