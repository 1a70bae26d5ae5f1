using PimHoblins.Account;
using PimHoblins.Online;
using PimHoblins.Protocol;

namespace PimHoblins.Playtest;

// Friends and duos.
public sealed partial class TestGame
{
    public string InviteLink => Services.Links.CreateInviteLink(InviteCode.Encode(PlayerId));

    public DuoFriendsScrollerController Duo => Get<DuoFriendsScrollerController>();

    /// <summary>One more player, in a blank scene, who has asked to be this one's friend.</summary>
    public TestGame AddRequest(TestAccount? account = null)
    {
        var other = World.JoinSignedIn(TestWorld.BlankScene, account);
        other.Call("SendFriendRequest", new { friendId = PlayerId });
        return other;
    }

    /// <summary>One more friend, in a blank scene, online until disposed of. The menu learns of them at its next load.</summary>
    public TestGame AddFriend(TestAccount? account = null)
    {
        var other = AddRequest(account);
        Call("AcceptFriendRequest", new { friendId = other.PlayerId });
        return other;
    }

    /// <summary>Has the menu fetch the friends again, and waits for them and their presence.</summary>
    public void ReloadFriends()
    {
        Get<FriendsScrollerController>().PlayerConnected();
        RunFor(1);
    }

    /// <summary>A second player on the main menu, each already in the other's list.</summary>
    public TestGame AddFriendInMenu(TestAccount? account = null)
    {
        var other = World.JoinMenu(account);
        Befriend(other);
        other.ReloadFriends();
        ReloadFriends();
        return other;
    }

    /// <summary>Invites the first friend in the duo panel.</summary>
    public void InviteToDuo()
    {
        RunFor(0.5f);
        TapWhenReady("Duo Button");
        TapWhenReady("Invite Button");
        RunUntil(() => Duo.IsClosed && Duo.cancelFriendInviteButton.Active);
    }

    public void FormDuoWith(TestGame partner)
    {
        InviteToDuo();
        partner.TapWhenReady("Accept Invitation");
        RunUntil(() => Duo.isConnected && partner.Duo.isConnected);
        RunFor(1);
    }
}
