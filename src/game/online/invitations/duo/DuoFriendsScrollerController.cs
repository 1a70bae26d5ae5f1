using PimHoblins.Account;
using PimHoblins.Frontend;

namespace PimHoblins.Online;

/// <summary>The duo panel. This file lists the friends to invite; the others run the duo and show it on the menu.</summary>
public sealed partial class DuoFriendsScrollerController : AboveMainMenu, IListSource
{
    private const string DuoGroup = "BattleDuo";

    public ListView onlineFriendsScroller = null!;
    public Label noFriendsMessage = null!;

    public required FriendsScrollerController friendsScrollerController;
    public required Template friendCellViewPrefab;
    public required Template onlineOfflineHeaderCellViewPrefab;

    private List<ScrollerData> _friendsData = [];
    private List<FriendScrollerData> onlineFriends = [];
    private List<FriendScrollerData> offlineFriends = [];

    public void OpenFriendsList()
    {
        OpenUI();
        SortFriends(friendsScrollerController._friendsData);
    }

    /// <param name="shouldAddRemoveFriend">An invitation has just gone out, and the menu is to show it.</param>
    public void CloseUI(bool shouldAddRemoveFriend)
    {
        // Also when the player has closed the panel meanwhile: the invitation stands, and needs its cancel button.
        if (shouldAddRemoveFriend)
        {
            ShowLayout(DuoState.InviteSent);
        }

        CloseUI();
    }

    public int CellCount(ListView list) => _friendsData.Count;

    public float CellSize(ListView list, int index) => FriendRows.HeightOf(_friendsData[index]);

    public Entity CellAt(ListView list, int index)
    {
        if (_friendsData[index] is not FriendScrollerData friend)
        {
            return list.TakeHeader(onlineOfflineHeaderCellViewPrefab, _friendsData[index]);
        }

        var cell = list.TakeCell<DuoMatchOnlineCellView>(friendCellViewPrefab);
        cell.SetData(friend, this, DuoGroup);
        return cell.Entity;
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        PushListener.Of(Host).MessageReceived += FriendStatusHandler;
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        PushListener.Of(Host).MessageReceived -= FriendStatusHandler;
    }

    private void ChangePresence(string friendID, bool isOnline)
    {
        FriendScrollerData[] friends = [.. onlineFriends, .. offlineFriends];
        FriendRows.SetPresence(friends, friendID, isOnline);
        if (!isOnline && friendID == connectedFriend.friendID)
        {
            EndConnection();
        }

        SortFriends(friends, keepPlace: true);
    }

    /// <param name="keepPlace">Only presence has changed, and the list is to stay where the player scrolled it.</param>
    private void SortFriends(IEnumerable<ScrollerData> rows, bool keepPlace = false)
    {
        (onlineFriends, offlineFriends) = FriendRows.Sort(rows);
        _friendsData = FriendRows.WithHeaders(onlineFriends, offline: []);
        noFriendsMessage.Entity.Active = onlineFriends is [];
        onlineFriendsScroller.Source = this;
        onlineFriendsScroller.Reload(keepPlace);
    }
}
