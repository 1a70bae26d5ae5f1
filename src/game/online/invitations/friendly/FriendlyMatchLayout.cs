/*
 * Builds the hidden friendly-match window as a layer over the friends panel and connects its
 * buttons. AddTo creates the dimmer, the window, the list area and the two ready buttons, then
 * hands them to a FriendlyMatchConnection, which runs them from then on. AddSeat makes one card
 * for each tone in SeatTones. The window appears when the connection opens it.
 */
using PimHoblins.Account;
using PimHoblins.Theme;

namespace PimHoblins.Online;

/// <summary>Builds the friendly-match window over the friends panel.</summary>
public static class FriendlyMatchLayout
{
    private const float Width = 312;
    /// <summary>
    /// Cards are 66 wide, so a pitch of 72 leaves 6 between them. Four cards take 3 * 72 + 66 = 282
    /// of the window's 312.
    /// </summary>
    private const float SeatPitch = 72;

    /// <summary>
    /// The length of this array sets the number of seats. A fifth tone would put a card's centre at
    /// 180, beyond the window's half width of 156.
    /// </summary>
    private static readonly Color[] SeatTones = [Tone.Red, Tone.Blue, Tone.Green, Tone.Orange];

    public static FriendlyMatchConnection AddTo(FriendsScrollerController friends, ThemeButton createButton)
    {
        var layer = friends.AddLayer("Friendly Match");
        // Starts with zero alpha, so that the first fade-in begins from clear.
        var dimmer = layer.AddDimmer().Tinted(Tone.Ink with { A = 0 }).Hidden();
        var window = layer.AddPanel("Connection Area", Width, layer.Height - 84).At(0, -24).Hidden();
        window.AddRibbon("Title", 210).Term("friendlyMatch");

        // A guest has no list, and sees what lies under it.
        var well = window.AddBox("Well", Tone.Night, 0, 0, 12).Stretch(12, 116, 12, 104);
        well.AddEmptyNote("Waiting", "waiting", "waitingForHost");
        // Covers the waiting note when it is active, which Open does for the host.
        var listArea = well.AddBox("Invite Area", Tone.Night, 0, 0, 12).Stretch().Hidden();
        var list = listArea.AddRows("Invite List");

        window.AddLabel("Hint", 12, Width - 28, 34, TextStyle.Light).Term("friendlyMatchHint").Pin(Anchor.Bottom, 0, 84);
        var ready = window.AddButton("Ready Button", Tone.Yellow, 190, 48).Term("duoReady").Pin(Anchor.Bottom, 0, 38);
        // Lies at the same place as the ready button and covers it when shown. The scale of 0.01
        // is where StartMatch's growth begins.
        var notReady = window.AddButton("Not Ready Button", Tone.Red, 190, 48).Term("notReady").Pin(Anchor.Bottom, 0, 38)
            .Scaled(0.01f).Hidden();
        // The invite controller is added to the list area's own entity, so it listens for presence
        // messages while that area is active and stops when the area is hidden.
        var match = layer.Entity.Add(new FriendlyMatchConnection
        {
            createMatchButton = createButton.Entity,
            connectionArea = window.Entity,
            friendlyMatchBG = dimmer,
            friendScrollerArea = listArea.Entity,
            cancelReadyForMatchButton = notReady.Entity,
            connectedFriends = [.. SeatTones.Select((tone, i) => AddSeat(window, i, tone))],
            friendsScrollerController = listArea.Entity.Add(new InviteToMatchFriendsScrollerController
            {
                onlineFriendsScroller = list,
                noFriendsNote = list.AddEmptyNote("No Friends", "no-friends", "nobodyToInvite").Entity,
                friendCellViewPrefab = InvitingCellView.TemplateOf<InviteToMatchOnlineCellView>(Tone.Blue),
                offlineFriendCellViewPrefab = InvitingCellView.TemplateOf<InviteToMatchOnlineCellView>(FriendCells.Away),
                onlineOfflineHeaderCellViewPrefab = FriendCells.Header,
                friendsScrollerController = friends,
            }),
        });
        createButton.OnClick(match.CreateMatch);
        ready.OnClick(match.StartMatch);
        notReady.OnClick(match.CancelReadyForMatch);
        // Closing runs both handlers: the first puts the Not Ready button away, the second hides
        // the window and brings the create button back.
        window.AddCloseButton("Friendly Match Close").OnClick(match.CancelReadyForMatch).OnClick(match.CancelMatchMakingResponse);
        return match;
    }

    private static FriendlyMatchConnectedFriend AddSeat(Image window, int index, Color tone)
    {
        // Centres the row of four on the window: indexes 0 to 3 give -108, -36, 36 and 108.
        var card = window.AddCard("Seat", tone, 66, 70).Pin(Anchor.Top, (index - 1.5f) * SeatPitch, -68);
        // Sits behind the portrait at the same offset and is not among the parts Clear hides, so
        // it marks a seat that is empty.
        card.AddPicture("Shadow", "hoblin/ears#default+hoblin/body#default", 60, 60).At(0, 8)
            .Tinted(Color.Black with { A = 0.3f });
        var portrait = card.AddPortrait(46).Picture.At(0, 8);
        var balloon = card.AddGroup("Chat").Pin(Anchor.Top, 0, -8);
        // The name label is a child of the portrait and therefore vanishes with it when Clear
        // hides the portrait.
        var seat = card.Entity.Add(new FriendlyMatchConnectedFriend
        {
            playerNumber = index + 1,
            presentation = portrait,
            playerName = portrait.AddLabel("Name", 11, 60, 14).Plain().Pin(Anchor.Top),
            text = card.AddLabel("Text", 12, 58, 16).Plain().Pin(Anchor.Bottom, 0, 13),
            chatBalloon = balloon.Entity,
            chatBalloonText = balloon.AddBalloon(66, 24).AddLabel("Text", 11, 58, 18, TextStyle.Dark).Plain(),
            selectShameButton = card.Entity.Add<Button>(),
        });
        // The parts are created visible, so the seat has to be cleared once before it is handed
        // over.
        seat.Clear();
        return seat;
    }
}
