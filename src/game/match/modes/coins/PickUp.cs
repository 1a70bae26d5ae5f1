using PimHoblins.Player;

namespace PimHoblins.Match;

/// <summary>Lets a character pick coins, and tells the other clients when it does.</summary>
public sealed class PickUp : RoomComponent
{
    private const int ShortestDelay = 3;
    private const int LongestDelay = 5;

    private PlayerControl control => field ??= Entity.Get<PlayerControl>();
    private IScoreboard Scoreboard => field ??= Scene.Get<IScoreboard>();

    /// <param name="delay">The real seconds until the coin is back.</param>
    public void Pick(CoinControl coinControl, float delay)
    {
        coinControl.PickedUp(Points(out var points), delay);
        control.challengeCounter.coins++;
        if (control.IsOnline)
        {
            View.Call(nameof(OnlinePick), Receivers.Others, coinControl.View.Id, delay, Room.ServerStamp, points);
        }
    }

    /// <summary>A pick made on the character's own client. It counts even when someone here was quicker to the coin.</summary>
    public void OnlinePick(int coinID, float delay, int onlinePoints)
    {
        if (Room.FindView(coinID)?.Entity.Find<CoinControl>() is not { } coin)
        {
            return;
        }

        var won = Scoreboard.CatchUp(control, onlinePoints);
        if (coin.canPickUp)
        {
            coin.PickedUp(won, Math.Min(delay, LongestDelay));
        }
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (!control.IsOnlineAndRemote && other.Entity.Find<CoinControl>() is { canPickUp: true } coin)
        {
            Pick(coin, Random.Range(ShortestDelay, LongestDelay + 1));
        }
    }

    private bool Points(out int points) => Scoreboard.PointReceived(control, out points);
}
