/*
 * Creates text labels and styles them through calls that return the label, so they can be chained.
 * AddLabel is the base: it makes the entity and applies a TextStyle. The ribbon, badge, burst, key
 * cap and coin amount first build their shapes, then pass through AddCaption, which fits a label
 * inside the piece. They return that label and not the piece, so a chained call acts on the text.
 */
namespace PimHoblins.Theme;

/// <summary>Builds labels, and the small pieces that exist to carry one.</summary>
public static class Labels
{
    private const float RibbonHeight = 38;

    /// <summary>
    /// Only the Outlined style sets an outline and a shadow; Light and Dark leave the label's own
    /// defaults for both.
    /// </summary>
    public static Label AddLabel(
        this Component parent, string name, float size, float width, float height, TextStyle style = TextStyle.Outlined)
    {
        var label = parent.AddGroup(name, width, height).Entity.Add<Label>();
        label.FontSize = size;
        label.Bold = style == TextStyle.Outlined;
        label.Color = style == TextStyle.Dark ? Tone.Ink : Color.White;
        if (style == TextStyle.Outlined)
        {
            (label.OutlineWidth, label.OutlineColor) = (0.13f, Tone.Ink);
            (label.ShadowDrop, label.ShadowColor) = (0.07f, Tone.Ink);
        }

        return label;
    }

    /// <summary>
    /// This can share the property's name because a string property cannot be invoked: a call binds
    /// here, an assignment to the property.
    /// </summary>
    public static Label Term(this Label label, string term)
    {
        label.Term = term;
        return label;
    }

    public static Label Text(this Label label, string text)
    {
        label.Text = text;
        return label;
    }

    public static Label Aligned(this Label label, TextAlign align)
    {
        label.Align = align;
        return label;
    }

    /// <summary>For what players wrote themselves: shown letter for letter, on one line.</summary>
    public static Label Plain(this Label label)
    {
        (label.Rich, label.Wrap) = (false, false);
        return label;
    }

    /// <summary>A title on a ribbon across the top edge of its parent.</summary>
    public static Label AddRibbon(this Component parent, string name, float width, Color? color = null)
    {
        var tone = color ?? Tone.Coral;
        var ribbon = parent.AddGroup(name, width, RibbonHeight).Pin(Anchor.Top);
        ribbon.AddPicture("Left Tail", "ui/ribbon-tail", 34, 34).Tinted(Tone.Shade(tone)).Pin(Anchor.Left, -3, -8);
        ribbon.AddPicture("Right Tail", "ui/ribbon-tail", 34, 34).Tinted(Tone.Shade(tone)).Pin(Anchor.Right, 3, -8).Rotated(180);
        // AddCard would round a wide band by 38 * 0.3 = 11.4, so the radius is replaced after it
        // returns.
        ribbon.AddCard("Band", tone, width, RibbonHeight).Stretch().Radius = 8;
        return ribbon.AddCaption(20, new Margins(12, 4, 12, 4));
    }

    /// <summary>A red disc with a count.</summary>
    public static Label AddBadge(this Component parent, string name, float size = 22) =>
        parent.AddBox(name, Tone.Red, size, size, size / 2).Outlined(2)
            .AddCaption(size * 0.6f, new Margins(3, 3, 3, 3), TextStyle.Light);

    /// <summary>A yellow star that turns slowly behind a tilted word or two.</summary>
    public static Label AddBurst(this Component parent, string name, float size)
    {
        const float DegreesPerSecond = -8;
        var margin = size * 0.17f;
        var burst = parent.AddGroup(name, size, size).Rotated(-12);
        // The turning component sits on the star's own entity, so the caption keeps the group's
        // fixed tilt of -12 degrees.
        burst.AddPicture("Star", "ui/burst", size, size).Entity.Add(new BonusAutoRotate { speed = DegreesPerSecond });
        // At size 100 the margins of 17 leave a square of 66 for text of size 30.
        return burst.AddCaption(size * 0.3f, new Margins(margin, margin, margin, margin));
    }

    /// <summary>Shows which key presses a button.</summary>
    public static Label AddKeyCap(this Component parent, string name, string key)
    {
        // The fonts' own arrows are hairlines at this size.
        var text = key switch { "←" => "<sprite=\"ui/key-arrows#left\">", "→" => "<sprite=\"ui/key-arrows#right\">", _ => key };
        return parent.AddBox(name, Tone.Cream, 19, 19, 5).Outlined(1.8f)
            .AddCaption(11, new Margins(2, 2, 2, 2), TextStyle.Dark).Text(text);
    }

    /// <summary>A coin and a number in a capsule.</summary>
    public static Label AddCoinAmount(this Component parent, string name, float width = 92, float height = 24)
    {
        var pill = parent.AddPill(name, width, height);
        pill.AddPicture("Coin", Icons.Coin, height * 1.25f, height * 1.25f).Pin(Anchor.Left, height * 0.45f);
        // The wide first margin makes room for the coin: at height 24 the coin is 30 across and
        // the margin 27.6.
        return pill.AddCaption(height * 0.68f, new Margins(height * 1.15f, 1, height * 0.3f, 1), TextStyle.Light);
    }

    /// <summary>
    /// Makes Light and Dark captions bold too, which has to happen after AddLabel, since that sets
    /// Bold from the style.
    /// </summary>
    private static Label AddCaption(this Component piece, float size, Margins margins, TextStyle style = TextStyle.Outlined)
    {
        var label = piece.AddLabel("Text", size, 0, 0, style);
        // The label is created with no size of its own; the margins inside the piece give it one.
        label.Rect().StretchTo(margins);
        (label.Bold, label.CaptionOf) = (true, piece.Rect());
        return label;
    }
}
