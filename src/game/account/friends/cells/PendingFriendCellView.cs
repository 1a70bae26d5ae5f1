namespace PimHoblins.Account;

/// <summary>The older row for a friend request: it answers with events, and leaves the lists as they are.</summary>
public sealed class PendingFriendCellView : FriendCellView
{
    public Button acceptButton = null!;
    public Button declineButton = null!;

    public void SetData(FriendScrollerData friend)
    {
        Show(friend);
        acceptButton.Entity.Active = declineButton.Entity.Active = friend.inviteSender != FriendScrollerData.SentByMe;
    }

    public void AcceptFriend() => Send("ACCEPT_FRIEND_REQUEST", new { userID = friendScrollerData.friendID });

    public void DeclineFriend() => Send("DECLINE_FRIEND_REQUEST", new { playerID = friendScrollerData.friendID });

    private void Send(string key, object attributes) => GameServices.Current.Social.SendEvent(key, attributes, reply =>
    {
        foreach (var error in reply.Errors.Values)
        {
            Log.Debug(error);
        }
    });
}
