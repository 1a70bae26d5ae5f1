using PimHoblins.Frontend;
using PimHoblins.Theme;

namespace PimHoblins.Account;

/// <summary>Builds the pieces that the screens about other players share.</summary>
public static class SocialWidgets
{
    private const float TailSize = 12;
    private const float WidestColumn = 400;

    /// <summary>The part of a sliding panel below its header: as tall as the screen allows, and never too wide to read.</summary>
    public static UiRect AddColumn(this AboveMainMenu panel)
    {
        var side = Math.Max(10, (panel.Rect().Width - WidestColumn) / 2);
        return panel.AddLayer("Column").Stretch(side, SlidingPanels.HeaderHeight + 8, side, 10);
    }

    /// <summary>A hollow dark enough for rows to stand out in, whatever the backdrop.</summary>
    public static Image AddListWell(this Component parent) =>
        parent.AddWell("Well", 0, 0).Tinted(Tone.Night with { A = 0.9f }).Outlined();

    /// <summary>A list that fills a well.</summary>
    public static ListView AddRows(this Component well, string name)
    {
        var list = well.AddList(name, 0, 0).Stretch(7, 2.5f, 7, 2.5f);
        list.Padding = 5;
        return list;
    }

    /// <summary>The words that explain a list without rows; their child is the picture above them.</summary>
    public static Label AddEmptyNote(this Component well, string name, string picture, string term)
    {
        var note = well.AddLabel(name, 16, 250, 64).Term(term).At(0, -72);
        note.AddPicture("Picture", "ui/empty#" + picture, 200, 150).At(0, 112).Entity
            .TweenLocalY(117, 2.4f).Swaying();
        return note;
    }

    /// <summary>A speech balloon whose parent is the tip of its tail, so that it grows out of whoever speaks.</summary>
    public static Image AddBalloon(this Component tip, float width, float height, float shift = 0)
    {
        var tailY = TailSize * 0.7f;
        tip.AddBox("Tail Outline", Tone.Ink, TailSize + 3, TailSize + 3, 3).Rotated(45).At(0, tailY);
        var body = tip.AddBox("Body", Tone.Cream, width, height, Math.Min(height / 2, 13)).Outlined()
            .At(shift, tailY - 1 + height / 2);
        tip.AddBox("Tail", Tone.Cream, TailSize - 2, TailSize - 2, 1).Rotated(45).At(0, tailY);
        return body;
    }
}
