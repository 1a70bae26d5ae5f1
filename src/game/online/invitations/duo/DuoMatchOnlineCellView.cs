/*
 * A row of the duo list that sends the invitation to its friend. SetData binds the row to a friend
 * and to the panel, and Invite later reports the outcome back to that panel.
 */
using PimHoblins.Account;

namespace PimHoblins.Online;

/// <summary>A friend who can be invited to a duo.</summary>
public sealed class DuoMatchOnlineCellView : InvitingCellView
{
    private DuoFriendsScrollerController friendsScroller = null!;

    public void SetData(FriendScrollerData _friendScrollerData, DuoFriendsScrollerController _friendsScroller, string _matchGroup)
    {
        friendsScroller = _friendsScroller;
        Show(_friendScrollerData, _matchGroup);
    }

    public override void Invite()
    {
        // Taken into locals because the reply comes later, when the row may have been given
        // another friend by SetData.
        var (friend, shameID, colorID) = (friendScrollerData, OwnShameID, OwnColorID);
        var invitation = new { matchGroup, shortCode = matchGroup, friend.friendID, shameID, colorID, skill = 0 };
        SendInvitation("INVITE_DUO_MATCH", invitation, reply =>
        {
            friendsScroller.LogErrors(reply);
            if (!reply.HasErrors)
            {
                // Stores a copy, so the connected friend is not the same object as the list's row.
                // It is set before CloseUI, which switches the menu to the InviteSent layout.
                friendsScroller.connectedFriend = friend with { };
                friendsScroller.CloseUI(shouldAddRemoveFriend: true);
            }
        });
    }
}
