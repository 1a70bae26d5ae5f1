using PimHoblins.Theme;

namespace PimHoblins.Frontend;

/// <summary>Builds the frame of the screens that slide up over the main menu.</summary>
public static class SlidingPanels
{
    public const float HeaderHeight = 56;

    /// <summary>The slide overshoots, and must not uncover the menu when it does.</summary>
    private const float Overshoot = 60;

    /// <summary>A closed panel as large as its parent, whose pivot must be at the bottom of the screen.</summary>
    public static T AddSlidingPanel<T>(this Component parent, string name, T panel, Color? top = null, Color? bottom = null)
        where T : AboveMainMenu
    {
        var screen = parent.Rect().Size;
        var sheet = parent.AddGroup(name, screen.X, screen.Y).At(0, -screen.Y / 2);
        sheet.Entity.Add(new UiGroup { Alpha = 0, BlocksPointer = false });
        sheet.AddBackdrop(top, bottom, rays: false).Stretch(0, 0, 0, -Overshoot);
        return sheet.Entity.Add(panel);
    }

    /// <summary>A band across the top with a title and the button that leads back, which is returned.</summary>
    public static ThemeButton AddPanelHeader(this Component panel, string titleTerm)
    {
        var band = panel.AddBox("Header", Tone.Ink with { A = 0.35f }, panel.Rect().Width, HeaderHeight)
            .Pin(Anchor.Top, 0, -HeaderHeight / 2);
        band.AddLabel("Title", 25, 140, 38).Term(titleTerm);
        return band.AddBackButton(panel.Entity.Name + " Back");
    }
}
