using PimHoblins.Match;
using PimHoblins.Online;
using PimHoblins.Player;
using PimHoblins.Services;

namespace PimHoblins.Playtest;

// One client of an online match.
public sealed partial class TestGame
{
    public RoomClient Room => RoomClient.Of(Host);

    public bool IsInOnlineMatch =>
        Host.Find<GameManager>()?.battleManager is OnlineBattleManager { Exists: true, IsUnderWay: true };

    /// <summary>The character that this client steers.</summary>
    public PlayerControl Own => ((OnlineBattleManager)Battle).LocalCharacter!;

    /// <summary>How this client sees another's character.</summary>
    public PlayerControl CopyOf(TestGame other)
    {
        var number = other.Room.LocalMember.Number;
        return Battle.Characters.Single(character => character.OnlinePlayer!.Number == number);
    }

    /// <summary>
    /// Stomps another client's character from wherever the own one is, and tells the room, as the stomp sensor would.
    /// </summary>
    public void StompOnline(TestGame victim)
    {
        var copy = CopyOf(victim);
        Room.SendEvent(
            NetworkEvent.PlayerKilled, Receivers.Others,
            Room.LocalMember.Number, copy.OnlinePlayer!.Number, Room.ServerStamp);
        Stomp(Own, copy);
    }

    /// <summary>Picks coins in a coins match, wherever they are, until the own team has that many.</summary>
    public void PickCoinsOnline(int total)
    {
        var coin = Get<CoinControl>();
        while (Own.kills < total && !GameManager.gameFinished)
        {
            Own.Entity.Get<PickUp>().Pick(coin, delay: 3);
            RunFrames(2);
        }
    }

    /// <summary>Stomps each of the others whenever it is back in play, until it has no lives left.</summary>
    public void KnockOutOnline(params IEnumerable<TestGame> victims)
    {
        foreach (var victim in victims)
        {
            while (Battle.LivesOf(CopyOf(victim)) > 0)
            {
                RunUntil(() => !CopyOf(victim).isInvencible);
                StompOnline(victim);
            }
        }
    }
}
