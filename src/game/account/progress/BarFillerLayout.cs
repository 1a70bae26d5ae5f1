/*
 * Attaches a BarFillerController to the themed bar's own entity and hands it the bar's fill, full
 * width and plain label, so later changes go through that controller.
 */
using PimHoblins.Theme;

namespace PimHoblins.Account;

/// <summary>Builds a progress bar in the theme's look.</summary>
public static class BarFillerLayout
{
    public static BarFillerController AddBarFiller(this Component parent, string name, Color tone, float width, float height = 18)
    {
        var bar = parent.AddBar(name, tone, width, height);
        var label = bar.Label.Plain();
        return bar.Entity.Add(new BarFillerController { fillWidth = bar.FullWidth, fill = bar.Fill.Rect(), fillText = label });
    }
}
