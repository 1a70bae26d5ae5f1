using PimHoblins.Match;
using PimHoblins.Player;

namespace PimHoblins.Online;

/// <summary>An online match that is won on points. Its rules are the offline mode's own.</summary>
public abstract class OnlinePointsManager<TRules> : OnlineBattleManager where TRules : PointsRules, new()
{
    public TRules Rules => field ??= Entity.Add<TRules>();

    /// <inheritdoc cref="IScoreboard.PointReceived"/>
    public bool PointReceived(PlayerControl playerControl, out int points) => Rules.PointReceived(playerControl, out points);

    /// <summary>Everyone who is stomped comes back.</summary>
    public override bool CanReturnToGame(int charachterID) => true;

    public override bool Killed(int killerID, int stompedID, bool canTakeLooserLife) => Rules.Killed(killerID, stompedID);

    protected override void CreatePointsCounters() => Rules.SetUpLevel();

    protected override void SetupPointsCounter() => Rules.SetupPointsCounter(pointsManagerByTeam);

    protected override void SetupCameraZoom() => ZoomOn(Rules.ZoomTarget);

    protected override void LoseHeart(int teamID, int index, bool shouldAnimate) { }

    protected override void SetupPlayers(List<Entity> players)
    {
        base.SetupPlayers(players);
        players.ForEach(Rules.Equip);
    }
}
