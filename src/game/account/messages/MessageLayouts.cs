/*
 * Assembles the widgets for invitations in code and wires their buttons to the component that
 * answers them. The banner is one sliding group whose component gets its widgets at construction.
 * The two popups share a window built by AddWindow, which fills the popup's fields and attaches it
 * to its layer; each caller then adds its own buttons to the window returned. Both window and
 * dimmer start hidden, until the popup introduces somebody.
 */
using PimHoblins.Online;
using PimHoblins.Theme;

namespace PimHoblins.Account;

/// <summary>Builds what shows invitations: the banner, and the main menu's two popups.</summary>
public static class MessageLayouts
{
    private const float BannerHeight = 100;

    /// <summary>A banner that waits above the top edge of its parent, which should be as large as the screen.</summary>
    public static MessageBanner AddMessageBanner(this Component parent)
    {
        // The banner shows itself by rising, so its rail hangs upside down from the edge and its card is turned back.
        var rail = parent.AddGroup("Banner Rail").Pin(Anchor.Top).Rotated(180);
        // Works out as -41 in the upside-down rail, so the centre waits 41 above the screen's edge
        // and the card, 64 high, ends 9 above it. Showing adds 0.8 of the height, 80, which brings
        // the centre to 39 below the edge and the whole card into view.
        var slide = rail.AddGroup("Message Banner", 0, BannerHeight).At(0, -BannerHeight / 2 + 9);
        var card = slide.AddPanel("Card", 322, 64, Tone.Purple).Rotated(180);

        var frame = card.AddBox("Frame", Tone.Blue, 48, 48, 13).Outlined(2).Pin(Anchor.Left, 33);
        frame.GradientTo = Tone.Sky;
        var (portrait, colors) = frame.AddPortrait(44);
        // The 98 kept free on the right clears both buttons: the accept button is centred 74 from
        // that edge and 40 wide, so it reaches 94.
        var text = card.AddLabel("Text", 13, 0, 0).Aligned(TextAlign.Left).Stretch(64, 8, 98, 8);
        text.Rich = false;

        // Created before the buttons, because their click handlers are methods of this instance.
        var banner = slide.Entity.Add(new MessageBanner { text = text, friendChar = portrait, colorChanger = colors });
        card.AddIconButton("Banner Accept", Icons.Check, Tone.Green, 40).Pin(Anchor.Right, -74).OnClick(banner.AcceptMessage);
        card.AddIconButton("Banner Refuse", Icons.Close, Tone.Red, 40).Pin(Anchor.Right, -30).WithSound(UiSounds.Back)
            .OnClick(banner.RefuseMessage);
        return banner;
    }

    public static NewFriendFromLink AddFriendRequestPopup(this Component parent)
    {
        var popup = new NewFriendFromLink();
        var window = AddWindow(parent, "Friend Request", popup, "newFriend");
        // Set after AddWindow, which creates the label; before that inviteText is still null.
        popup.inviteText.Term = "addFriendQuestion";
        window.AddButton("Add Friend Button", Tone.Green, 200, 48).Term("addFriend").WithIcon(Icons.AddFriend)
            .Pin(Anchor.Bottom, 0, 40).OnClick(popup.AddFriend);
        window.AddCloseButton("Friend Request Close").OnClick(popup.InviteUIClosed);
        return popup;
    }

    public static FriendlyMatchInviteMessage AddMatchInvitePopup(this Component parent)
    {
        var popup = new FriendlyMatchInviteMessage();
        var window = AddWindow(parent, "Match Invitation", popup, "invitation");
        // The two answers are centred 62 to either side of the middle and are 116 wide, which
        // leaves a gap of 8 between them.
        window.AddButton("Decline Invitation", Tone.Red, 116, 48).Term("nope!").Pin(Anchor.Bottom, -62, 40)
            .WithSound(UiSounds.Back).OnClick(popup.FriendlyMatchDeclined);
        window.AddButton("Accept Invitation", Tone.Green, 116, 48).Term("yes!").Pin(Anchor.Bottom, 62, 40)
            .OnClick(popup.FriendlyMatchAccepted);
        return popup;
    }

    private static Image AddWindow(Component parent, string name, InviterPopup popup, string titleTerm)
    {
        var layer = parent.AddLayer(name);
        popup.dimmer = layer.AddDimmer().Hidden().Entity;
        var window = layer.AddPanel("Content", 280, 344).Hidden();
        popup.content = window.Entity;

        var showcase = window.AddShowcase(240, 150).At(0, 64);
        (popup.friendChar, popup.colorChanger) = showcase.AddPortrait(124);
        popup.friendChar.Rotated(-3).Entity.TweenSpin(6, 1.6f).Swaying();
        var rank = showcase.AddPill("Rank", 54, 23).Pin(Anchor.BottomRight, -34, 19);
        rank.AddPicture("Medal", Icons.Medal, 30, 30).Pin(Anchor.Left, 4);
        popup.friendRank = rank.AddLabel("Text", 15, 0, 0).Plain().Stretch(18, 1, 4, 1);

        popup.friendName = window.AddLabel("Name", 24, 240, 32).Plain().Tinted(Tone.Yellow).At(0, -34);
        popup.inviteText = window.AddLabel("Question", 16, 240, 44, TextStyle.Light).At(0, -74);
        window.AddRibbon("Title", 200).Term(titleTerm);
        // The popup sits on the layer rather than on the window, since the window and the dimmer
        // are what it switches on and off. It is attached once its fields are filled.
        layer.Entity.Add(popup);
        return window;
    }
}
