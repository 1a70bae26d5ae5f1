/*
 * Holds the shared palette and derives darker and lighter variants from any colour. Slab passes
 * its colour through Shade for its side, and ribbons do so for their tails, so changing the curve
 * there alters every raised piece.
 */
namespace PimHoblins.Theme;

/// <summary>The colours of the interface.</summary>
public static class Tone
{
    /// <summary>The plum of every outline.</summary>
    public static readonly Color Ink = Color.Hex(0x2a1b3d);
    public static readonly Color Night = Color.Hex(0x3c2a63);
    public static readonly Color Dusk = Color.Hex(0x5a3fbd);
    public static readonly Color Cream = Color.Hex(0xfff3dc);
    public static readonly Color Yellow = Color.Hex(0xffd83a);
    public static readonly Color Orange = Color.Hex(0xffa62b);
    public static readonly Color Coral = Color.Hex(0xff7a59);
    public static readonly Color Red = Color.Hex(0xff4d5a);
    public static readonly Color Pink = Color.Hex(0xc85fc0);
    public static readonly Color Purple = Color.Hex(0xa55cf0);
    public static readonly Color Violet = Color.Hex(0x6c4bd6);
    public static readonly Color Blue = Color.Hex(0x3f8cff);
    public static readonly Color Sky = Color.Hex(0x8fd6ff);
    public static readonly Color Teal = Color.Hex(0x2fd0c4);
    public static readonly Color Green = Color.Hex(0x62d049);
    public static readonly Color Steel = Color.Hex(0x93a8d9);
    public static readonly Color Locked = Color.Hex(0x8796b8);

    /// <summary>The colour in shadow. Yellows turn to orange, since merely darkened they look like mud.</summary>
    public static Color Shade(Color color)
    {
        // Runs from 0 to 1 and is high when red and green both exceed blue. Yellow scores 1 and
        // shades to about (0.92, 0.61, 0.18), an orange; white scores 0.
        var yellowness = Math.Clamp((Math.Min(color.R, color.G) - color.B) * 2, 0, 1) * Math.Min(1, color.R / 0.9f);
        // Max keeps negative channels from Pow, which would return NaN for a fractional exponent.
        // Yellowness preserves more red while green falls as usual, which shifts the hue.
        var red = MathF.Pow(Math.Max(0, color.R), 1.35f) * float.Lerp(0.78f, 0.92f, yellowness);
        return new Color(red, MathF.Pow(Math.Max(0, color.G), 1.2f) * 0.74f, color.B * 0.8f, color.A);
    }

    /// <summary>The colour where the light catches it.</summary>
    public static Color Light(Color color) => Color.Lerp(color, Color.White with { A = color.A }, 0.35f);
}
