using PimHoblins.Player;

namespace PimHoblins.Match;

/// <summary>Where coins and birds report the points they give.</summary>
public interface IScoreboard
{
    /// <summary>Gives the character's team one point, and answers whether that decided the match.</summary>
    /// <param name="points">The team's total afterwards.</param>
    bool PointReceived(PlayerControl playerControl, out int points);

    /// <summary>Scores a point made on another client, and any that were missed here, up to that client's total.</summary>
    bool CatchUp(PlayerControl playerControl, int onlinePoints);
}
