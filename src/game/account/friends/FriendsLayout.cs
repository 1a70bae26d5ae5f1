/*
 * Puts together the pieces of the friends panel and hands them to a FriendsScrollerController,
 * which works them from then on. AddPanel is the way in: it makes the controller with its row
 * templates, then adds header, lists, tabs, buttons and leaderboard, each storing its pieces in
 * the controller's fields. The balloon and one request badge are placed on the main menu, though
 * the same controller holds them. The first list is opened only at the end, when the fields are
 * filled.
 */
using PimHoblins.Frontend;
using PimHoblins.Online;
using PimHoblins.Theme;

namespace PimHoblins.Account;

/// <summary>Builds the friends panel, and its badge and balloon on the main menu.</summary>
public static class FriendsLayout
{
    /// <summary>
    /// These heights place the tabs and buttons and also set the room left for the lists, so a
    /// change here moves both together.
    /// </summary>
    private const float TabHeight = 38;
    private const float ActionHeight = 48;
    private const float Gap = 8;

    /// <summary>A panel with one button, which logs which friends the room service sees.</summary>
    public static Template TestPanel { get; } = new("Friend Test", entity =>
    {
        // Added before the panel because the button's click is bound to this very component.
        var test = entity.Add<FriendMessagesTest>();
        var panel = entity.Rect().AddPanel("Panel", 240, 120);
        panel.AddRibbon("Title", 170).Term("friends");
        panel.AddButton("Test Button", Tone.Green, 190, 48).Term("testPresence").WithIcon(Icons.Wifi).At(0, -12)
            .OnClick(test.StartTest);
    });

    public static FriendsScrollerController AddPanel(UiRect layer, MainMenu menu)
    {
        var controller = new FriendsScrollerController
        {
            onlineFriendCellViewPrefab = FriendCells.Friend(isOnline: true),
            offlineFriendCellViewPrefab = FriendCells.Friend(isOnline: false),
            pendingInviteCellViewPrefab = FriendCells.Request,
            onlineOfflineHeaderCellViewPrefab = FriendCells.Header,
            loggedFriendMainMenu = AddBalloon(menu.loggedFriend.Rect()),
        };
        var panel = layer.AddSlidingPanel("Friends Panel", controller, Tone.Violet, Tone.Teal);
        panel.AddPanelHeader("friends").OnClick(panel.CloseUI);
        var trophy = panel.AddIconButton("Leaderboard Button", Icons.Crown, Tone.Purple).Pin(Anchor.TopRight, -29, -28);

        var column = panel.AddColumn();
        // Two buttons side by side with one gap between them: a column 300 wide would give 146
        // each. Pins give a button's centre, hence the offsets of half / 2 below.
        var half = (column.Width - Gap) / 2;
        AddLists(column, panel);
        AddTabs(column, panel, half);
        column.AddButton("Share Button", Tone.Yellow, half, ActionHeight).Term("addFriend").WithIcon(Icons.AddFriend)
            .Pin(Anchor.BottomLeft, half / 2, ActionHeight / 2).OnClick(panel.SendInvite);
        var create = column.AddButton("Friendly Match Button", Tone.Green, half, ActionHeight).Term("friendlyMatch")
            .WithIcon(Icons.Flag).Pin(Anchor.BottomRight, -half / 2, ActionHeight / 2);
        // The button is passed on without a click handler here, unlike its neighbour.
        panel.friendlyMatch = FriendlyMatchLayout.AddTo(panel, create);

        var leaderboard = LeaderboardLayout.AddWindow(panel);
        trophy.OnClick(leaderboard.Open);
        // The leaderboard has its own open state, so it is closed along with the panel it was
        // opened from.
        panel.ScreenClosed += leaderboard.Close;

        panel.notificationTextMainMenu = menu.friendsButton.AddBadge("Request Count").Pin(Anchor.TopRight, -6, -2).Hidden();
        // The sign is taken from the count's own badge, so text and sign belong to the same piece
        // on the menu button.
        panel.notificationSignMainMenu = panel.notificationTextMainMenu.Piece().Entity;
        // Must stay after the lists, tabs, notes and badges are assigned, so that opening a list
        // finds them in place.
        panel.OpenFriendsList();
        return panel;
    }

    /// <summary>
    /// Here width is that of one tab, not of the column; each tab's centre lies half of it in from
    /// its side.
    /// </summary>
    private static void AddTabs(UiRect column, FriendsScrollerController panel, float width)
    {
        var friends = column.AddButton("Friends Tab", Tone.Sky, width, TabHeight).Term("friends").WithIcon(Icons.Friends)
            .Pin(Anchor.TopLeft, width / 2, -TabHeight / 2).WithSound(UiSounds.Select).OnClick(panel.OpenFriendsList);
        var requests = column.AddButton("Requests Tab", Tone.Sky, width, TabHeight).Term("requests").WithIcon(Icons.Mail)
            .Pin(Anchor.TopRight, -width / 2, -TabHeight / 2).WithSound(UiSounds.Select).OnClick(panel.OpenPendingList);
        (panel.friendsTab, panel.invitesTab) = (friends.Face, requests.Face);
        // A second badge with the same count's name, on the tab itself; the other one sits on the
        // menu's button.
        panel.notificationText = requests.AddBadge("Request Count").Pin(Anchor.TopRight, -6, -3).Hidden();
        panel.notificationSign = panel.notificationText.Piece().Entity;
    }

    private static void AddLists(UiRect column, FriendsScrollerController panel)
    {
        // Leaves 38 + 8 = 46 units at the top for the tabs and 48 + 8 = 56 at the bottom for the
        // buttons.
        var well = column.AddListWell().Stretch(0, TabHeight + Gap, 0, ActionHeight + Gap);
        panel.onlineFriendsScroller = well.AddRows("Friends List");
        // Each empty note belongs to its own scroller, so it goes out of sight with that list.
        panel.noFriendsNote = panel.onlineFriendsScroller.AddEmptyNote("No Friends", "no-friends", "noFriendsYet")
            .Hidden().Entity;
        panel.inviteFriendsScroller = well.AddRows("Requests List");
        panel.noRequestsNote = panel.inviteFriendsScroller.AddEmptyNote("No Requests", "waiting", "noRequests").Hidden().Entity;
        // Belongs to the well and not to a list, so it can be shown whichever tab is open.
        panel.connectionNote = well.AddEmptyNote("No Connection", "no-connection", "ConnectionEror").Hidden().Entity;
    }

    /// <summary>
    /// The component sits on the outer group, and only the inner one starts hidden. LoggedFriend
    /// thus stays on an active entity and can bring the balloon up through its chat reference.
    /// </summary>
    private static LoggedFriend AddBalloon(UiRect place)
    {
        var pulse = place.AddGroup("Pulse").Pin(Anchor.Bottom);
        var chat = pulse.AddGroup("Chat").Hidden();
        var body = chat.AddBalloon(92, 38, shift: -8);
        body.AddBox("Lamp", Tone.Green, 13, 13, 6.5f).Outlined(2).Pin(Anchor.TopRight, -5, -3);
        body.AddLabel("Caption", 10, 80, 13, TextStyle.Dark).Term("isOnline").At(0, -8)
            .Tinted(Tone.Shade(Tone.Green)).Bold = true;
        var name = body.AddLabel("Name", 14, 80, 17, TextStyle.Dark).Plain().At(0, 6);
        name.Bold = true;
        return pulse.Entity.Add(new LoggedFriend { chat = chat.Entity, friendNameText = name });
    }
}
