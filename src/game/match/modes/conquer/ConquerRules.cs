using PimHoblins.Player;

namespace PimHoblins.Match;

/// <summary>The conquer bird lays eggs for whoever touches it, and every egg that reaches a counter is a point.</summary>
public sealed class ConquerRules : PointsRules
{
    private readonly Template conquerColliderPrefab = ModeTemplates.Catcher<Conquerer>();

    public override Vector2 ZoomTarget => Scene.Find<ConquerBirdControl>()?.Entity.Position ?? Vector2.Zero;

    protected override int Target => ModePoints.Conquer;
    protected override int MostPointsPerMessage => 10;

    public override void Equip(Entity player) => player.AddChild(conquerColliderPrefab);

    /// <summary>Eggs that land after the end count nothing. Online they still end the bird, whatever ended the match.</summary>
    public override bool PointReceived(PlayerControl playerControl, out int total)
    {
        if (!GameManager.instance.gameFinished)
        {
            return base.PointReceived(playerControl, out total);
        }

        total = playersPoints.GetValueOrDefault(playerControl.team);
        return Match.levelData.isOnline;
    }

    protected override void SetUpObjects(Entity group)
    {
        if (Match.levelData.isOnline)
        {
            ShareWithRoom<ConquerBirdControl>(group, (twin, _) => twin.SetupPositions());
        }
        else
        {
            group.FindInChildren<ConquerBirdControl>()!.SetupPositions();
        }
    }
}
