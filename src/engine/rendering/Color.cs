/*
 * Holds a colour as four floats and converts it to and from hex text, HSV, vectors and Skia's
 * bytes. Multiplying and blending work on the plain floats and do not clamp them. Clamping to 0 to
 * 1 happens in ToByte, which ToSkia and ToHex go through.
 */
using System.Globalization;
using SkiaSharp;

namespace PimHoblins.Engine;

/// <summary>Red, green, blue and alpha, each from 0 to 1.</summary>
public readonly record struct Color(float R, float G, float B, float A = 1)
{
    public static Color White => new(1, 1, 1);
    public static Color Black => new(0, 0, 0);
    public static Color Clear => default;

    public static Color operator *(Color a, Color b) => new(a.R * b.R, a.G * b.G, a.B * b.B, a.A * b.A);

    /// <summary>An opaque colour from a number such as 0x2a1b3d.</summary>
    public static Color Hex(uint rgb) => new((rgb >> 16 & 255) / 255f, (rgb >> 8 & 255) / 255f, (rgb & 255) / 255f);

    /// <summary>Reads "#rrggbb" or "#rrggbbaa".</summary>
    public static bool TryParse(ReadOnlySpan<char> text, out Color color)
    {
        color = default;
        if (text is not ['#', .. { Length: 6 or 8 } digits]
            || !uint.TryParse(digits, NumberStyles.AllowHexSpecifier, null, out var value))
        {
            return false;
        }

        // With eight digits the lowest byte is alpha and is shifted out before Hex: "#ff000080"
        // gives red with an alpha of 128 / 255.
        color = digits.Length == 6 ? Hex(value) : Hex(value >> 8).WithAlpha((value & 255) / 255f);
        return true;
    }

    /// <summary>An opaque colour from hue, saturation and value, each from 0 to 1.</summary>
    public static Color FromHsv(float hue, float saturation, float value)
    {
        return new(Channel(5), Channel(3), Channel(1));

        float Channel(int sector)
        {
            // For hue 0 with full saturation and value, k is 5, 3 and 1, the clamped terms are 0,
            // 1 and 1, and the result is (1, 0, 0).
            var k = (sector + hue * 6) % 6;
            return value - value * saturation * Math.Clamp(Math.Min(k, 4 - k), 0, 1);
        }
    }

    public static Color FromVector(Vector4 vector) => new(vector.X, vector.Y, vector.Z, vector.W);

    public static Color Lerp(Color from, Color to, float t) => FromVector(Vector4.Lerp(from.ToVector(), to.ToVector(), t));

    public Color WithAlpha(float alpha) => this with { A = alpha };

    public (float Hue, float Saturation, float Value) ToHsv()
    {
        var value = Math.Max(R, Math.Max(G, B));
        var chroma = value - Math.Min(R, Math.Min(G, B));
        // A grey has no hue, and its zero chroma must not reach the divisions below.
        if (chroma == 0)
        {
            return (0, 0, value);
        }

        // Adding 6 keeps the red case from going negative: (1, 0, 0.5) gives 5.5, a hue of about
        // 0.917.
        var sector = value == R ? (G - B) / chroma + 6 : value == G ? (B - R) / chroma + 2 : (R - G) / chroma + 4;
        return (sector % 6 / 6, chroma / value, value);
    }

    public Vector4 ToVector() => new(R, G, B, A);

    public SKColor ToSkia() => new(ToByte(R), ToByte(G), ToByte(B), ToByte(A));

    public string ToHex() => $"#{ToByte(R):x2}{ToByte(G):x2}{ToByte(B):x2}" + (A < 1 ? $"{ToByte(A):x2}" : "");

    /// <summary>
    /// The added half makes the cast round to the nearest byte, so 0.5 becomes 128.
    /// </summary>
    private static byte ToByte(float channel) => (byte)(Math.Clamp(channel, 0, 1) * 255 + 0.5f);
}
