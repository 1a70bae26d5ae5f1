/*
 * Builds the duo panel and wires its controller to the main menu. AddPanel creates the controller
 * from parts of the menu, puts it on a sliding panel, and fills that panel with a showcase above
 * the friend list. It then adds the invited friend's spot and the partner's spot to the menu's
 * duoArea, outside the panel. Those pieces start hidden, and their entities are stored in the
 * controller's fields, through which it can show them later.
 */
using PimHoblins.Account;
using PimHoblins.Frontend;
using PimHoblins.Player;
using PimHoblins.Theme;

namespace PimHoblins.Online;

/// <summary>Builds the duo panel, and the partner's corner of the main menu.</summary>
public static class DuoLayout
{
    /// <summary>
    /// Used twice: as the showcase's height and, with 8 added, as the top inset of the list. The
    /// list thus starts at 136, which leaves a gap of 8 under the showcase.
    /// </summary>
    private const float ShowcaseHeight = 128;

    public static DuoFriendsScrollerController AddPanel(UiRect layer, MainMenu menu)
    {
        var assets = layer.Host.Assets;
        // The not-ready sprite is whatever the shame button's icon shows at this moment, so the
        // panel must be built before anything swaps that icon. The button must already have an
        // icon with a sprite.
        var controller = new DuoFriendsScrollerController
        {
            friendsScrollerController = menu.friendsUI,
            friendCellViewPrefab = InvitingCellView.TemplateOf<DuoMatchOnlineCellView>(Tone.Blue),
            onlineOfflineHeaderCellViewPrefab = FriendCells.Header,
            addFriendButton = menu.myFriendsShameStroke,
            characterController = menu.characterController,
            playButton = menu.playButton,
            shameButton = menu.shamesButton,
            shamesSpriteNotReady = menu.shamesButton.Icon!.Sprite!,
            shamesSpriteReady = assets.Sprite(Icons.Lock),
            readyBG = menu.backCanvas.AddBackdrop(Tone.Blue, Tone.Teal).Hidden().Entity,
        };
        var panel = layer.AddSlidingPanel("Duo Panel", controller, Tone.Violet, Tone.Coral);
        // With false, closing leaves the menu's layout alone; true is for an invitation that has
        // just gone out.
        panel.AddPanelHeader("duo").OnClick(() => panel.CloseUI(shouldAddRemoveFriend: false));

        var column = panel.AddColumn();
        AddShowcase(column);
        var well = column.AddListWell().Stretch(0, ShowcaseHeight + 8, 0, 0);
        // The controller starts without a list and a note. Both must be set before OpenFriendsList
        // runs, since sorting the friends uses both.
        panel.onlineFriendsScroller = well.AddRows("Partners List");
        panel.noFriendsMessage = well.AddEmptyNote("No Partners", "no-friends", "noFriendsOnline");

        AddInvitedSpot(menu.duoArea, panel);
        AddPartnerSpot(menu.duoArea, panel);
        return panel;
    }

    private static void AddShowcase(UiRect column)
    {
        // The offset is that of the centre: at -64 the 128 units run from the column's top edge
        // down to -128.
        var showcase = column.AddShowcase(column.Width, ShowcaseHeight).Pin(Anchor.Top, 0, -ShowcaseHeight / 2);
        showcase.AddHoblin("cheer", 112).At(-68, 14);
        showcase.AddPicture("Plus", Icons.Plus, 34, 34).At(0, 16);

        var skins = SkinManager.instance;
        var partner = showcase.AddGroup("Partner").At(68, 14);
        // Mirrors the partner, so that the two figures are turned opposite ways on either side of
        // the plus.
        partner.Entity.LocalScale = new Vector2(-1, 1);
        // Two palettes on from the player's, wrapping at the end: with 8 palettes and the player
        // on 7, (7 + 2) % 8 gives 1. The result differs from the player's own palette when there
        // are at least three.
        var otherPalette = skins.GetColorPaletteByIndex((skins.PlayerColorID + 2) % skins.colorPalettesOrder.Count);
        var hooray = column.Host.Assets.Sprite("hoblin/ears#hooray+hoblin/body#hooray");
        partner.AddHoblin("hooray", 112).Sprite = otherPalette.Paint(hooray);
        showcase.AddLabel("Caption", 17, column.Width - 24, 26).Term("choosePartner").Pin(Anchor.Bottom, 0, 20);
    }

    private static void AddInvitedSpot(UiRect area, DuoFriendsScrollerController panel)
    {
        var invited = area.AddGroup("Invited Friend").At(-6, 34).Hidden();
        invited.AddBox("Disc", Tone.Night, 54, 54, 27).Outlined().AddSpinner("Spinner", 42);
        invited.AddPill("Plate", 104, 20).At(0, -50);
        invited.AddLabel("text", 13, 94, 18).Plain().At(0, -50);
        panel.invitedFriendName = invited.Entity;
        // A child of the area and not of the invited group, so hiding that group does not take the
        // button with it.
        panel.cancelFriendInviteButton = area.AddIconButton("Cancel Invite Button", Icons.Close, Tone.Red, 28).At(-34, 56)
            .WithSound(UiSounds.Back).OnClick(panel.CancelFriendInvite).Hidden().Entity;
    }

    private static void AddPartnerSpot(UiRect area, DuoFriendsScrollerController panel)
    {
        panel.friendRankController = area.AddBarFiller("Partner Rank", Tone.Green, 76, 16).At(8, -20).Hidden();

        // The partner's whole figure is the button, as well as the small one that says so.
        var profileButton = area.AddTapArea("Partner Button", 110, 140).At(-8, 36).OnClick(panel.ShowFriendProfile).Hidden();
        // Being a child of the tap area, the tag is shown and hidden together with it.
        var tag = profileButton.AddCard("Tag", Tone.Steel, 26, 24).At(-38, -54);
        tag.AddPicture("Icon", Icons.Person, 18, 18);
        panel.showProfileButton = profileButton.Entity;

        var status = area.AddGroup("Partner Status").At(-18, 140).Hidden();
        var text = status.AddBalloon(88, 38).AddLabel("text", 15, 76, 30, TextStyle.Dark);
        (text.Rich, text.Bold) = (false, true);
        panel.chatBalloon = status.Entity;

        // Takes the same place as the status balloon, so the two overlap if both are active.
        var profile = area.AddGroup("Partner Profile").At(-18, 140).Hidden();
        var card = profile.AddBalloon(148, 80, shift: 30).Blocking();
        card.AddLabel("Text", 16, 128, 22, TextStyle.Dark).Plain().At(0, 22).Bold = true;
        card.AddButton("Leave Duo Button", Tone.Red, 128, 36).Term("leaveDuo").WithIcon(Icons.Exit).At(0, -12)
            .OnClick(panel.RemoveFriend);
        panel.friendProfile = profile.Entity;
    }
}
