namespace PimHoblins.Account;

/// <summary>A plain row that offers to invite a player who is not a friend yet.</summary>
public sealed class InviteFriendCellView : FriendCellView
{
    public Button inviteButton = null!;

    public void SetData(FriendScrollerData friend)
    {
        Show(friend);
        Log.Debug(friend.status);
        inviteButton.Entity.Active = friend.status != FriendScrollerData.Accepted;
    }
}
