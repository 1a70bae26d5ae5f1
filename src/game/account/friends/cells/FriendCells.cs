/*
 * Builds the entity trees of the rows and wires their buttons to methods of the cell component,
 * while the player's data comes later through the cell's SetData. Handlers are therefore bound to
 * the cell and not to a player, and act on whoever was set last. Rows take their width from the
 * ListView above them, so an entity must already sit inside one when its template is built.
 */
using PimHoblins.Theme;

namespace PimHoblins.Account;

/// <summary>The templates of the rows in lists of friends. A row is as wide as the list it is made for.</summary>
public static class FriendCells
{
    public const float ButtonHeight = 27;

    private const float CardHeight = 31;
    /// <summary>
    /// Two more than CardHeight, so the portrait stands out a little beyond the card's edges.
    /// </summary>
    private const float PortraitSize = 33;

    /// <summary>The colour of a friend who is not in the game.</summary>
    public static readonly Color Away = Color.Hex(0x6f6a9e);

    public static Template Header { get; } = new("Header", entity =>
    {
        var row = entity.AddListRow(FriendRows.HeaderHeight);
        entity.Add(new OnlineOfflineHeaderCellView
        {
            lamp = row.AddBox("Lamp", Tone.Green, 12, 12, 6).Outlined(2).Pin(Anchor.Left, 10),
            headerText = row.AddLabel("Text", 13, 0, 0).Aligned(TextAlign.Left).Stretch(21, 2, 10, 2),
        });
    });

    public static Template Request { get; } = new("Request", entity =>
    {
        var cell = new PendingInviteCellView();
        var (accept, refuse) = AddAnswers(entity.AddFriendCard(cell, Tone.Orange, buttonsWidth: 88));
        accept.OnClick(cell.AcceptAsFriend);
        refuse.OnClick(cell.RefuseAsFriend);
    });

    public static Template OlderRequest { get; } = new("Older Request", entity =>
    {
        var cell = new PendingFriendCellView();
        var (accept, refuse) = AddAnswers(entity.AddFriendCard(cell, Tone.Orange, buttonsWidth: 88));
        (cell.acceptButton, cell.declineButton) = (accept.OnClick(cell.AcceptFriend), refuse.OnClick(cell.DeclineFriend));
    });

    public static Template Stranger { get; } = new("Stranger", entity =>
    {
        var cell = new InviteFriendCellView();
        cell.inviteButton = entity.AddFriendCard(cell, Tone.Blue, buttonsWidth: 88).AddInviteButton();
    });

    /// <summary>
    /// Makes a new template at each call, unlike the properties above. The row's colour is fixed in
    /// it, so online and offline friends need one each.
    /// </summary>
    public static Template Friend(bool isOnline) => new("Friend", entity =>
    {
        var slot = entity.AddListRow(FriendRows.FriendHeight);
        // The whole row is a button. Its height of 31 + 3.4 = 34.4 stays within the 36.57 of the
        // slot, which leaves a gap between rows.
        var row = slot.AddButton("Friend Row", isOnline ? Tone.Blue : Away, slot.Width, CardHeight + 3.4f);
        var face = row.Face;
        // Shares the right end of the row with the rank badge; the cell shows one of the two at a
        // time.
        var delete = face.AddButton("Delete Button", Tone.Red, 88, ButtonHeight).Term("removeFriend").WithIcon(Icons.Trash)
            .Pin(Anchor.Right, -48);
        var badge = face.AddPill("Rank Badge", 52, 19).Pin(Anchor.Right, -32);
        badge.AddPicture("Medal", Icons.Medal, 23, 23).Pin(Anchor.Left, 6);
        // The rank label must remain a direct child of the badge, because the cell hides the
        // label's parent when it uncovers the delete button.
        var cell = entity.Add(new OnlineFriendCellView
        {
            friendPosition = face.AddLabel("Position", 13, 24, 20).Pin(Anchor.Left, 16).Tinted(Tone.Yellow).Plain(),
            friendRank = badge.AddLabel("Rank", 13, 0, 0, TextStyle.Light).Stretch(18, 1, 4, 1).Plain(),
            deleteButton = delete.Entity,
        });
        cell.friendRank.Bold = true;
        // The delete button, 88 wide and centred 48 from the right edge, reaches 92 inwards, so a
        // name that stops at 94 stays clear of it.
        AddNameAndPortrait(face, cell, left: 28, right: 94);
        row.OnClick(cell.ShowHideDeleteButton);
        delete.OnClick(cell.DeleteButtonPressed);
    });

    /// <summary>Gives a cell the width of its list.</summary>
    public static UiRect AddListRow(this Entity cell, float height) =>
        cell.Rect().Sized(cell.FindInParents<ListView>()!.Rect().Width, height);

    /// <summary>Makes the entity a cell with a portrait and a name on a card, which is returned for its buttons.</summary>
    public static Slab AddFriendCard(this Entity entity, FriendCellView cell, Color tone, float buttonsWidth)
    {
        var row = entity.AddListRow(FriendRows.FriendHeight);
        var card = row.AddCard("Card", tone, row.Width, CardHeight).At(0, 1.8f);
        AddNameAndPortrait(card, entity.Add(cell), left: 6, right: buttonsWidth + 6);
        return card;
    }

    public static ThemeButton AddInviteButton(this Slab card) =>
        card.AddButton("Invite Button", Tone.Green, 82, ButtonHeight).Term("invite").Pin(Anchor.Right, -45);

    private static void AddNameAndPortrait(Slab card, FriendCellView cell, float left, float right)
    {
        (cell.friendChar, cell.colorChanger) = card.AddPortrait(PortraitSize);
        // Pin places the centre, hence the added half width. With left at 6 the portrait covers 6
        // to 39 and the name starts at 44.
        cell.friendChar.Pin(Anchor.Left, left + PortraitSize / 2, 0.5f);
        cell.friendName = card.AddLabel("Name", 15, 0, 0).Plain().Aligned(TextAlign.Left)
            .Stretch(left + PortraitSize + 5, 3, right, 3);
    }

    private static (ThemeButton Accept, ThemeButton Refuse) AddAnswers(Slab card)
    {
        // Centres at 24 and 67 with a width of 40 cover 4 to 44 and 47 to 87 from the right edge,
        // just inside the 88 that the requests reserve.
        return (Answer("Accept Button", Icons.Check, Tone.Green, -67), Answer("Refuse Button", Icons.Close, Tone.Red, -24));

        ThemeButton Answer(string name, string icon, Color tone, float x) =>
            card.AddIconButton(name, icon, tone, ButtonHeight).Sized(40, ButtonHeight).Pin(Anchor.Right, x);
    }
}
