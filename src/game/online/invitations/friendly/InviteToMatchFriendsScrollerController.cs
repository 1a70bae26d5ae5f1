/*
 * Lists online and offline friends and keeps the list current while it is enabled. OpenFriendsList
 * takes the rows from the friends panel, and SortFriends groups them, adds headers and reloads the
 * ListView. The ListView then calls back through CellCount, CellSize and CellAt. Presence messages
 * change the rows held here and go through the same sorting.
 */
using PimHoblins.Account;

namespace PimHoblins.Online;

/// <summary>The list from which friends are invited to a friendly match.</summary>
public sealed class InviteToMatchFriendsScrollerController : Component, IListSource
{
    public required ListView onlineFriendsScroller;
    public required Entity noFriendsNote;
    public required Template friendCellViewPrefab;
    public required Template offlineFriendCellViewPrefab;
    public required Template onlineOfflineHeaderCellViewPrefab;
    public required FriendsScrollerController friendsScrollerController;

    /// <summary>
    /// The rows in display order, headers included. The ListView's indexes point into this list, so
    /// a new list must be followed by a reload.
    /// </summary>
    private List<ScrollerData> _friendsData = [];

    public void OpenFriendsList()
    {
        onlineFriendsScroller.Entity.Active = true;
        LoadFriendsData();
    }

    public void CloseList() => onlineFriendsScroller.Entity.Active = false;

    public void FriendStatusHandler(PushedMessage message)
    {
        Log.Debug(message.Code);
        // The text check applies to both codes, because "or" joins the two patterns before && is
        // applied. It is also what allows the sender's ID to be used as non-null below.
        if (message.Code is PushCodes.FriendOnline or PushCodes.FriendOffline && message.HasTexts("senderId"))
        {
            FriendRows.SetPresence(_friendsData, message.GetString("senderId")!, message.Code == PushCodes.FriendOnline);
            // Sorting again moves the friend to the other group, and the headers are built anew.
            SortFriends(_friendsData, keepPlace: true);
        }
    }

    public int CellCount(ListView list) => _friendsData.Count;

    public float CellSize(ListView list, int index) => FriendRows.HeightOf(_friendsData[index]);

    public Entity CellAt(ListView list, int index)
    {
        if (_friendsData[index] is not FriendScrollerData friend)
        {
            return list.TakeHeader(onlineOfflineHeaderCellViewPrefab, _friendsData[index]);
        }

        // Both templates give the same cell type; they differ in look, so that absent friends
        // stand out.
        var template = friend.isOnline ? friendCellViewPrefab : offlineFriendCellViewPrefab;
        var cell = list.TakeCell<InviteToMatchOnlineCellView>(template);
        // The player's own user ID serves as the match group, or "" when there is none.
        cell.SetData(friend, OnlineAccountManager.instance.userID ?? "");
        return cell.Entity;
    }

    /// <summary>
    /// Paired with OnDisable: without the removal there, each further enabling would add the
    /// handler once more, and one message would be handled several times.
    /// </summary>
    protected override void OnEnable() => PushListener.Of(Host).MessageReceived += FriendStatusHandler;

    protected override void OnDisable()
    {
        Log.Debug("disabled");
        PushListener.Of(Host).MessageReceived -= FriendStatusHandler;
    }

    /// <summary>
    /// Reads the friends panel's rows at each opening, so the list does not depend on what it held
    /// when last closed.
    /// </summary>
    private void LoadFriendsData() => SortFriends(friendsScrollerController._friendsData);

    /// <param name="keepPlace">Only presence has changed, and the list is to stay where the player scrolled it.</param>
    private void SortFriends(IEnumerable<ScrollerData> rows, bool keepPlace = false)
    {
        var (onlineFriends, offlineFriends) = FriendRows.Sort(rows);
        _friendsData = FriendRows.WithHeaders(onlineFriends, offlineFriends);
        noFriendsNote.Active = _friendsData is [];
        // Must be set before Reload, since the list gets its count, sizes and cells from its
        // source.
        onlineFriendsScroller.Source = this;
        onlineFriendsScroller.Reload(keepPlace);
    }
}
