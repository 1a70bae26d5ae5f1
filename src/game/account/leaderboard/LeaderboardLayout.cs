/*
 * Builds the leaderboard popup from top to bottom: ribbon, showcase, then a well with the list.
 * The controller is added to the list's own entity together with the row template and the empty
 * note, and from there it requests and shows the data by itself.
 */
using PimHoblins.Frontend;
using PimHoblins.Theme;

namespace PimHoblins.Account;

/// <summary>Builds the leaderboard's window and rows.</summary>
public static class LeaderboardLayout
{
    private const float Width = 304;
    private const float ShowcaseHeight = 92;

    private static readonly Template Row = new("Leader", entity =>
    {
        var row = entity.AddListRow(LeaderboardScrollerController.RowHeight);
        var card = row.AddCard("Card", Tone.Blue, row.Width, 33).At(0, 2);
        // Centred 40 from the right edge and 68 wide, the pill covers 6 to 74, so the name stops
        // at 84.
        var wins = card.AddPill("Wins", 68, 21).Pin(Anchor.Right, -40);
        wins.AddPicture("Trophy", Icons.Trophy, 25, 25).Pin(Anchor.Left, 7);
        entity.Add(new LeaderboardCellView
        {
            leaderName = card.AddLabel("Name", 16, 0, 0).Plain().Aligned(TextAlign.Left).Stretch(12, 3, 84, 3),
            leaderPoint = wins.AddLabel("Count", 14, 0, 0).Tinted(Tone.Yellow).Plain().Stretch(20, 1, 5, 1),
        });
    });

    public static LeaderboardWindow AddWindow(Component parent)
    {
        var popup = new LeaderboardWindow();
        var window = parent.AddPopup("Leaderboard", popup, Width, parent.Rect().Height - 100).At(0, -10);

        // Half the height is added because Pin places the centre: 30 + 46 = 76 below the top.
        var showcase = window.AddShowcase(Width - 28, ShowcaseHeight).Pin(Anchor.Top, 0, -30 - ShowcaseHeight / 2);
        showcase.AddPicture("Trophy", Icons.Trophy, 64, 64).Rotated(8).At(-96, 0);
        showcase.AddLabel("Caption", 17, 116, 66).Term("mostWins");
        showcase.AddHoblin("hooray", 104).At(96, -2);

        // The showcase ends at 30 + 92 = 122 and the well starts at 38 + 92 = 130, which leaves 8
        // between them. Change the offsets together.
        var list = window.AddWell("Well", 0, 0).Stretch(14, 38 + ShowcaseHeight, 14, 14).AddRows("Leaders List");
        list.Entity.Add(new LeaderboardScrollerController
        {
            myScroller = list,
            leaderboardCellViewPrefab = Row,
            emptyNote = list.AddEmptyNote("No Leaders", "waiting", "noLeaders").Entity,
        });

        window.AddRibbon("Title", 200).Term("leaderboard");
        window.AddCloseButton("Leaderboard Close").OnClick(popup.Close);
        return popup;
    }
}
