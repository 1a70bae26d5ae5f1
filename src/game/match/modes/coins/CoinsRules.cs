/*
 * Supplies the coin mode's goal, its opening camera target and the component that lets a character
 * pick coins, and online hands the level's coins over to the room.
 */
namespace PimHoblins.Match;

/// <summary>Every coin picked is a point.</summary>
public sealed class CoinsRules : PointsRules
{
    /// <summary>
    /// Spans -1.5 to 1.5 across and -2 to 2 upwards, around the origin.
    /// </summary>
    private static readonly Rect ZoomZone = new(-1.5f, -2, 3, 4);

    public override Vector2 ZoomTarget
    {
        get
        {
            // Late coins are left out while they can't be picked, so the camera doesn't open on a
            // hidden one.
            var central = Scene.FindAll<CoinControl>().FindAll(coin => coin.canPickUp && ZoomZone.Contains(coin.Entity.Position));
            central.ForEach(coin => Log.Debug(coin.Entity.Name));
            return central.Count > 0 ? Random.Pick(central).Entity.Position : Vector2.Zero;
        }
    }

    /// <summary>
    /// A couple needs twice the points of a single player.
    /// </summary>
    protected override int Target => ModePoints.Coins * (Match.levelData.teamMode == TeamMode.Couple ? 2 : 1);

    public override void Equip(Entity player) => player.Add<PickUp>();

    protected override void SetUpObjects(Entity group)
    {
        if (Match.levelData.isOnline)
        {
            ShareWithRoom<CoinControl>(group, (twin, original) => twin.FillOnlineData(original));
        }
    }
}
