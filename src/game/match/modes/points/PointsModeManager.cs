using PimHoblins.Player;

namespace PimHoblins.Match;

/// <summary>An offline match that is won on points: no lives are lost, and everyone who is stomped comes back.</summary>
public abstract class PointsModeManager<TRules> : BattleManager where TRules : PointsRules, new()
{
    public TRules Rules => field ??= Entity.Add<TRules>();

    /// <summary>Scores a point for the character's team, and answers whether it won the match.</summary>
    public bool PointReceived(PlayerControl playerControl) => Rules.PointReceived(playerControl, out _);

    public override bool Killed(int killerID, int stompedID, bool canTakeLooserLife) => Rules.Killed(killerID, stompedID);

    public override bool CanReturnToGame(int charachterID) => true;

    protected override void LoseHeart(int teamID, int index, bool shouldAnimate) { }

    protected override void CreatePointsCounters() => Rules.SetUpLevel();

    protected override void SetupPlayers(List<Entity> players)
    {
        base.SetupPlayers(players);
        players.ForEach(Rules.Equip);
    }

    protected override void SetupPointsCounter() => Rules.SetupPointsCounter(pointsManagerByTeam);

    protected override void SetupCameraZoom() => ZoomOn(Rules.ZoomTarget);
}
