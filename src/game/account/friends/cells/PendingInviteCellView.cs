/*
 * Shows one friend request and answers it through the backend, telling the panel only after the
 * call succeeds; a failed call is logged and leaves the row where it was.
 */
namespace PimHoblins.Account;

/// <summary>A friend request, with the buttons that answer it.</summary>
public sealed class PendingInviteCellView : FriendCellView
{
    private FriendsScrollerController friendsScroller = null!;

    public void SetData(FriendScrollerData friend, FriendsScrollerController panel)
    {
        friendsScroller = panel;
        Show(friend);
    }

    public void AcceptAsFriend() => Call("AcceptFriendRequest", friendsScroller.AcceptedFriend, "Accepted Friend Invite");

    /// <summary>
    /// Uses the same backend function as ending a friendship.
    /// </summary>
    public void RefuseAsFriend() =>
        Call("RemoveFriendRequest", friend => friendsScroller.RemoveFriend(friend.friendID), "Refused Friend Invite");
}
