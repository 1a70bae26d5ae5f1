namespace PimHoblins.Account;

/// <summary>A friend in the friends list. Tapping the row uncovers the button that ends the friendship.</summary>
public sealed class OnlineFriendCellView : FriendCellView
{
    public required Label friendPosition;

    /// <summary>Its parent is the rank badge.</summary>
    public required Label friendRank;

    public required Entity deleteButton;

    private FriendsScrollerController friendsScroller = null!;

    public void SetData(FriendScrollerData friend, FriendsScrollerController panel)
    {
        friendsScroller = panel;
        Show(friend);
        friendPosition.Text = $"{friend.friendPosition}";
        friendRank.Text = friend.rankName;
        ShowDeleteButton(false);
    }

    public void ShowHideDeleteButton() => ShowDeleteButton(!deleteButton.Active);

    public void DeleteButtonPressed() =>
        Call("RemoveFriendRequest", friend => friendsScroller.RemoveFriend(friend.friendID), "Removed Friend");

    private void ShowDeleteButton(bool shown) => (deleteButton.Active, friendRank.Entity.Parent!.Active) = (shown, !shown);
}
