/*
 * Assembles composite controls through extension methods on a parent component. Each method makes
 * an outer box, picture or group, adds the behaviour component to that same entity, then hands it
 * the child graphics it drives. The caller gets the behaviour back, not the box, and reaches the
 * visuals through it.
 */
namespace PimHoblins.Theme;

/// <summary>Builds the controls that are neither buttons nor labels.</summary>
public static class Widgets
{
    public static Toggle AddToggle(this Component parent, string name)
    {
        var track = parent.AddBox(name, Tone.Night, 50, 26, 13).Outlined();
        var toggle = track.Entity.Add<Toggle>().WithSound(UiSounds.Select);
        toggle.Track = track;
        toggle.Knob = track.AddCard("Knob", Tone.Cream, 26, 26).At(-Toggle.Travel, 2);
        // Half of the knob's 26 units, which makes the square card a circle; the track's 13 rounds
        // its ends to match.
        toggle.Knob.Radius = 13;
        return toggle;
    }

    public static TextField AddTextField(this Component parent, string name, float width, float height = 38)
    {
        var box = parent.AddBox(name, Tone.Cream, width, height, 10).Outlined();
        var input = box.Entity.Add<TextField>();
        var size = height * 0.44f;
        input.Placeholder = box.AddLabel("Placeholder", size, 0, 0, TextStyle.Dark).Stretch(12, 4, 12, 4)
            .Tinted(Tone.Ink with { A = 0.4f });
        // Has the same insets and size as the placeholder, so typed text lands exactly where the
        // hint stood. Change both together.
        input.Label = box.AddLabel("Text", size, 0, 0, TextStyle.Dark).Stretch(12, 4, 12, 4).Plain();
        input.Label.CaretColor = Tone.Blue;
        return input;
    }

    public static ProgressBar AddBar(this Component parent, string name, Color tone, float width, float height = 18)
    {
        const float Inset = 3.5f;
        var track = parent.AddBox(name, Tone.Night, width, height, height / 2).Outlined(2);
        var bar = track.Entity.Add<ProgressBar>();
        // Starts with no width and is pivoted on its left edge, so widening it grows it rightwards
        // only. At the default height of 18 it is 18 - 2 * 3.5 = 11 high, and FullWidth likewise
        // leaves 3.5 free at each end.
        var fill = track.AddCard("Fill", tone, 0, height - Inset * 2).Pivoted(Anchor.Left).Pin(Anchor.Left, Inset);
        (fill.Radius, fill.Side, fill.OutlineWidth) = (height / 2, 0, 0);
        (bar.Fill, bar.FullWidth) = (fill, width - Inset * 2);
        bar.Label = track.AddLabel("Text", height * 0.62f, 0, 0).Stretch(6, 0, 6, 0);
        return bar;
    }

    /// <summary>Shows that the game is waiting for something.</summary>
    public static Spinner AddSpinner(this Component parent, string name, float size = 44) =>
        parent.AddPicture(name, "ui/spinner", size, size).Entity.Add<Spinner>();

    public static ListView AddList(this Component parent, string name, float width, float height)
    {
        // The mask and the list share one entity, whose size is therefore both the list's and the
        // mask's.
        var list = parent.AddGroup(name, width, height).Entity.Add<Mask>().Entity.Add<ListView>();
        list.Content.Rect();
        return list;
    }

    /// <summary>A strip of cells, <paramref name="pitch"/> apart.</summary>
    public static SnapScroller AddSnapScroller(this Component parent, string name, float width, float height, float pitch)
    {
        var scroller = parent.AddGroup(name, width, height).Entity.Add<Mask>().Entity.Add<SnapScroller>();
        scroller.Pitch = pitch;
        scroller.Content.Rect();
        return scroller;
    }
}
