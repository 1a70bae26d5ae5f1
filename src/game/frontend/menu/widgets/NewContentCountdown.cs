/*
 * Builds a tappable sign, two outlined ropes and a board with a boot and a label, and puts this
 * component on the same entity so that a tap runs ShowNewContentBanner, which writes a debug line.
 */
using PimHoblins.Theme;

namespace PimHoblins.Frontend;

/// <summary>The sign that hangs from the top of the main menu.</summary>
public sealed class NewContentCountdown : Component
{
    private const float Height = 36;
    private const float RopeLength = 120;

    /// <summary>Its pivot is its top edge.</summary>
    public static TapArea AddTo(Component parent, float width)
    {
        var sign = parent.AddTapArea("Weekly Button", width, Height).Pivoted(Anchor.Top);
        foreach (var side in new[] { -1, 1 })
        {
            // The sides -1 and 1 mirror the ropes about the centre: a width of 100 puts them at
            // -30 and 30.
            sign.AddBox("Rope", Tone.Cream, 4, RopeLength, 2).Outlined(1.3f)
                .Pin(Anchor.Top, side * width * 0.3f, RopeLength / 2 - 8);
        }

        var board = sign.AddCard("Board", Tone.Dusk, width, 28).Pin(Anchor.Bottom, 0, 17);
        board.AddPicture("Boot", Icons.Boot, 26, 26).Pin(Anchor.Left, 19, 1).Rotated(8);
        board.AddLabel("Text", 15, 0, 0).Stretch(35, 2, 8, 2).Text("PIM HOBLINS");
        return sign.OnClick(sign.Entity.Add<NewContentCountdown>().ShowNewContentBanner);
    }

    public void ShowNewContentBanner() => Log.Debug("open");
}
