/*
 * Feeds two list views, friends under presence headers and waiting friend requests, from two row
 * lists that it owns. Presence changes and messages arrive through account events while the panel
 * is enabled; buttons in the cells call back through AcceptedFriend and RemoveFriend. A change to
 * the friends runs in a fixed order: edit the rows, SortFriends to rebuild order and headers, then
 * ReloadFriendsScrollers to refresh the views, notes, tabs and request counters. The views read
 * the lists by index, so a changed list needs a reload.
 */
using PimHoblins.Frontend;
using PimHoblins.Online;
using PimHoblins.Theme;

namespace PimHoblins.Account;

/// <summary>The friends panel: the player's friends by presence and rank, and the requests that wait for an answer.</summary>
public sealed partial class FriendsScrollerController : AboveMainMenu, IListSource
{
    private const string ShareText = "Hey! Let's play Pim Hoblins together? =D ";

    private static readonly Color SelectedTab = Color.Hex(0xd1ecff);
    private static readonly Color OtherTab = Color.Hex(0x6e94ca);

    /// <summary>The friends list as shown, headers included.</summary>
    public List<ScrollerData> _friendsData = [];

    /// <summary>
    /// Holds requests without headers, which is why it can be typed more narrowly than the friends
    /// list and needs no sorting step before a reload.
    /// </summary>
    public List<FriendScrollerData> _inviteFriendsData = [];

    public ListView onlineFriendsScroller = null!;
    public ListView inviteFriendsScroller = null!;
    public Image friendsTab = null!;
    public Image invitesTab = null!;
    public Entity noFriendsNote = null!;
    public Entity noRequestsNote = null!;
    public Entity connectionNote = null!;
    public Entity notificationSign = null!;
    public Label notificationText = null!;
    public Entity notificationSignMainMenu = null!;
    public Label notificationTextMainMenu = null!;
    public FriendlyMatchConnection friendlyMatch = null!;
    public LoggedFriend loggedFriendMainMenu = null!;

    public required Template onlineFriendCellViewPrefab;
    public required Template offlineFriendCellViewPrefab;
    public required Template pendingInviteCellViewPrefab;
    public required Template onlineOfflineHeaderCellViewPrefab;

    private string urlInviteForSharing = "";

    private static OnlineAccountManager Account => OnlineAccountManager.instance;

    public void PlayerConnected() => LoadFriendsData();

    public void OpenFriendsList() => ShowTab(friends: true);

    public void OpenPendingList() => ShowTab(friends: false);

    public void FriendStatusHandler(int newStatus, string friendID)
    {
        // Parted removes the player from both lists. Of the other statuses, Online alone counts as
        // present, so any further one puts the friend among the offline rows.
        if (newStatus == ChatStatus.Parted)
        {
            Forget(friendID);
        }
        else
        {
            FriendRows.SetPresence(_friendsData, friendID, newStatus == ChatStatus.Online);
        }

        // Must follow the presence change, because the split into online and offline rows reads
        // isOnline.
        SortFriends();

        // Friends come and go while the player reads the list, which must not jump back to its top each time.
        ReloadFriendsScrollers(showFriends: true, keepPlace: true);
    }

    public void MessageUpdate(string senderID, object[] message)
    {
        // A request must have exactly six elements of these types. A null name or a number sent as
        // text fails the first pattern and lands in the malformed case; a message with an unknown
        // first element is ignored.
        switch (message)
        {
            // The id inside the message is only what the sender claims; the chat service knows who sent it.
            case [OnlineAccountManager.FriendRequestMessage, string, string name, string rankName, int shameID, int colorID]:
                Log.Debug(senderID);
                _inviteFriendsData.Add(new FriendScrollerData
                {
                    friendID = senderID,
                    friendName = PlayerNames.Tidy(name),
                    rankName = PlayerNames.Tidy(rankName),
                    shameID = shameID,
                    colorID = colorID,
                    status = FriendScrollerData.Pending,
                    inviteSender = FriendScrollerData.SentByThem,
                    rank = 1,
                });
                // Keeps the player on the current tab: if the requests list is active, showFriends
                // becomes false.
                ReloadFriendsScrollers(showFriends: !inviteFriendsScroller.Entity.Active);
                Host.Audio.Play(UiSounds.Notify);
                break;
            case [OnlineAccountManager.FriendRequestMessage, ..]:
                Log.Warning($"Dropped a malformed friend request from {senderID}.");
                break;
            case [OnlineAccountManager.FriendAcceptedMessage, ..]:
                Log.Debug(OnlineAccountManager.FriendAcceptedMessage);
                LoadFriendsData();
                break;
        }
    }

    public void AcceptedFriend(FriendScrollerData friend)
    {
        // Tells the other player, whose own panel reacts to this message by calling
        // LoadFriendsData, as happens here on the next line.
        Account.SendFriendAcceptedMessage(friend.friendID);
        LoadFriendsData();
    }

    /// <summary>Drops the rows of a player whom the backend has already removed.</summary>
    public void RemoveFriend(string friendID)
    {
        // This runs on a backend answer, which may come after the panel is gone, when its views
        // must no longer be touched.
        if (!Exists)
        {
            return;
        }

        // Covers both lists, since ending a friendship and refusing a request both end up here.
        Forget(friendID);
        SortFriends();
        ReloadFriendsScrollers(showFriends: true);
    }

    public void SendInvite()
    {
        Log.Debug(urlInviteForSharing);
        GameServices.Current.Share.Share(ShareText, urlInviteForSharing);
        Log.Debug(urlInviteForSharing);
    }

    /// <summary>
    /// Both views share this source and are told apart by reference. Count, size and cell must pick
    /// the same list for the same view, or an index could run past the end.
    /// </summary>
    public int CellCount(ListView list) => list == onlineFriendsScroller ? _friendsData.Count : _inviteFriendsData.Count;

    public float CellSize(ListView list, int index) =>
        list == onlineFriendsScroller ? FriendRows.HeightOf(_friendsData[index]) : FriendRows.FriendHeight;

    public Entity CellAt(ListView list, int index)
    {
        if (list == inviteFriendsScroller)
        {
            var request = list.TakeCell<PendingInviteCellView>(pendingInviteCellViewPrefab);
            request.SetData(_inviteFriendsData[index], this);
            return request.Entity;
        }

        // A row that is no friend is taken for a header, and TakeHeader casts it to one. A third
        // kind of row needs its own branch before this.
        if (_friendsData[index] is not FriendScrollerData friend)
        {
            return list.TakeHeader(onlineOfflineHeaderCellViewPrefab, _friendsData[index]);
        }

        // SetData sets no colour for presence, so the choice of template alone makes a row look
        // online or offline.
        var template = friend.isOnline ? onlineFriendCellViewPrefab : offlineFriendCellViewPrefab;
        var cell = list.TakeCell<OnlineFriendCellView>(template);
        cell.SetData(friend, this);
        return cell.Entity;
    }

    protected override void Start()
    {
        base.Start();
        // The link is built once, from the id known at this moment; without an id none is made.
        if (Account.userID is { } userID)
        {
            urlInviteForSharing = GameServices.Current.Links.CreateInviteLink(InviteCode.Encode(userID));
            Log.Debug(urlInviteForSharing);
        }
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        // Paired with OnDisable, so that a hidden panel hears nothing and showing it again does
        // not handle each event twice.
        Account.FriendStatusUpdate += FriendStatusHandler;
        Account.MessageUpdate += MessageUpdate;
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        Account.FriendStatusUpdate -= FriendStatusHandler;
        Account.MessageUpdate -= MessageUpdate;
    }

    protected override void OnFrame()
    {
        // The note's own visibility serves as the memory of the last known connection state, so
        // ShowRows runs when that state flips and not on each frame.
        if (connectionNote.Active != IsCutOff)
        {
            ShowRows();
        }
    }

    private void Forget(string friendID)
    {
        // Headers are left alone here, even one whose last friend has just gone; SortFriends drops
        // them and builds new ones.
        _friendsData.RemoveAll(row => row is FriendScrollerData friend && friend.friendID == friendID);
        _inviteFriendsData.RemoveAll(request => request.friendID == friendID);
    }

    private void SortFriends()
    {
        // Sort skips the old headers, so repeated calls do not pile them up. With friends of rank
        // 7 and 3 online, the menu balloon names the one of rank 7; with nobody online it gets an
        // empty name and shrinks away.
        var (onlineFriends, offlineFriends) = FriendRows.Sort(_friendsData);
        _friendsData = FriendRows.WithHeaders(onlineFriends, offlineFriends);
        loggedFriendMainMenu.SetFriendName(onlineFriends is [var best, ..] ? best.friendName : "");
    }

    private void ReloadFriendsScrollers(bool showFriends, bool keepPlace = false)
    {
        // The source has to be in place before Reload, which needs it for counts, sizes and cells.
        onlineFriendsScroller.Source = inviteFriendsScroller.Source = this;
        onlineFriendsScroller.Reload(keepPlace);
        inviteFriendsScroller.Reload(keepPlace);

        ShowRows();
        ShowTab(showFriends);

        notificationSign.Active = notificationSignMainMenu.Active = _inviteFriendsData.Count > 0;
        notificationText.Text = notificationTextMainMenu.Text = $"{_inviteFriendsData.Count}";
    }

    /// <summary>The rows, or the notice that there are none; without the server, the notice that it is gone instead.</summary>
    private void ShowRows()
    {
        // Read once, so that the notes and the rows agree on one state within a call.
        var isCutOff = IsCutOff;
        connectionNote.Active = isCutOff;
        onlineFriendsScroller.Content.Active = inviteFriendsScroller.Content.Active = !isCutOff;
        noFriendsNote.Active = !isCutOff && _friendsData is [];
        noRequestsNote.Active = !isCutOff && _inviteFriendsData is [];
        if (isCutOff)
        {
            loggedFriendMainMenu.SetFriendName("");
        }
    }

    /// <summary>
    /// Leaves exactly one of the two lists active, which MessageUpdate relies on to tell which tab
    /// is open.
    /// </summary>
    private void ShowTab(bool friends)
    {
        (onlineFriendsScroller.Entity.Active, inviteFriendsScroller.Entity.Active) = (friends, !friends);
        (friendsTab.Color, invitesTab.Color) = friends ? (SelectedTab, OtherTab) : (OtherTab, SelectedTab);
    }
}
