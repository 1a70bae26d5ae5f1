/*
 * Trades game speed for closeness on a slow line. Each frame stores the current ping in a small
 * ring; a routine started once the match is under way sets the clock from the ping about once a
 * second, publishes the ring's average and then reads what each member has published. It ends when
 * the match counts as finished.
 */
using PimHoblins.Player;

namespace PimHoblins.Online;

// On a slow line the game slows down too, so that the others are less far from where they are shown.
public partial class OnlineBattleManager
{
    private const int PingSamples = 10;
    private const int HighestPingAtFullSpeed = 130;
    private const int PingAtSlowest = 250;
    private const float SlowestTimeScale = 1.49f;
    private const float SlowingPerMillisecond = 0.53f / 130;

    /// <summary>The ping of the last few frames, as a ring.</summary>
    private readonly int[] gamePing = new int[PingSamples];

    /// <summary>
    /// Up to 130 the scale is full and from 250 it is the slowest; between them it falls in a line,
    /// so a ping of 190 has an excess of 60 and takes 60 * 0.53 / 130, about 0.24, off the full
    /// scale.
    /// </summary>
    public float CalculateTimeScale(int ping)
    {
        var isBetween = ping is > HighestPingAtFullSpeed and < PingAtSlowest;
        var excess = ping - HighestPingAtFullSpeed;
        Log.Debug($"ping: {(isBetween ? excess : ping)}");
        return isBetween ? Utilities.TimeScale - SlowingPerMillisecond * excess
            : excess > 0 ? SlowestTimeScale
            : Utilities.TimeScale;
    }

    protected override void OnFrame()
    {
        base.OnFrame();
        // Each frame overwrites the oldest sample; slots not yet written count as zero in the
        // average.
        gamePing[Clock.Frame % PingSamples] = Room.Ping;
    }

    private static float CorrectionSpeedFor(float published) => published switch
    {
        < 50 => 0.1f,
        < 80 => 0.12f,
        < 110 => 0.15f,
        < 150 => 0.2f,
        _ => 0.25f,
    };

    private IEnumerator<Wait> VerifyAndSendPlayersPing()
    {
        while (!gameManager.gameFinished)
        {
            Clock.TimeScale = CalculateTimeScale(Room.Ping);
            // Real seconds, so the slowed clock does not stretch the interval.
            yield return Wait.RealSeconds(1);
            Room.SetLocalProperty(RoomKeys.Ping, gamePing.Sum() / PingSamples);
            foreach (var member in Room.Members)
            {
                FollowPublishedTimeScale(member);
            }
        }
    }

    private void FollowPublishedTimeScale(RoomMember member)
    {
        if (!member.Properties.TryGet(RoomKeys.TimeScale, out float published))
        {
            return;
        }

        // After the match nothing would put it right again.
        if (member.IsMaster && !gameManager.gameFinished)
        {
            Clock.TimeScale = published;
        }

        member.Tag?.Find<PositionInterpolator>()?.CorrectionSpeed = CorrectionSpeedFor(published);
    }
}
