/*
 * Recolours finished pixels with a Skia colour filter, driven by values that a material holds
 * under the names below. ColorChangeByRGBTolerance writes those values; FilterPixels reads them
 * back, packs them into three uniforms and builds a filter from the compiled program, while Tint
 * supplies the opacity. The program and the single Instance are shared, so whatever differs
 * between sprites has to live in their materials.
 */
using SkiaSharp;

namespace PimHoblins.Player;

/// <summary>
/// Shifts the pixels near a key colour in hue, saturation and value. It works on pixels rather than paints so that
/// its values can be animated without the sprite being rasterised again.
/// </summary>
public sealed class ColorShiftShader : Shader
{
    public const string Key = "_ColorX";
    public const string Tolerance = "_Tolerance";
    public const string ToleranceR = "_ToleranceR";
    public const string ToleranceG = "_ToleranceG";
    public const string ToleranceB = "_ToleranceB";
    public const string HueShift = "_HueShift";
    public const string Saturation = "_Sat";
    public const string Value = "_Val";

    /// <summary>The difference in a channel that tolerances of 1 allow; wide enough to take in a colour's soft edges.</summary>
    private const float ReachPerTolerance = 0.6f;

    /// <summary>
    /// Compiled on first use. Premultiplied pixels are divided by alpha before the comparison and
    /// multiplied back at the end. The shift is full up to 0.7 of the reach, half at 0.85 and gone
    /// at 1. Magenta gets the hue -1/6, which fract in toRgb wraps to 5/6. The 0.0001 floors keep
    /// greys, black and clear pixels from dividing by zero.
    /// </summary>
    private static readonly Lazy<SKRuntimeEffect> Program = new(() => Compile("""
        uniform float3 key;
        uniform float3 reach;
        uniform float3 shift;

        float3 toHsv(float3 c) {
            float value = max(c.r, max(c.g, c.b));
            float chroma = max(value - min(c.r, min(c.g, c.b)), 0.0001);
            float sector = value == c.r ? (c.g - c.b) / chroma
                : value == c.g ? (c.b - c.r) / chroma + 2 : (c.r - c.g) / chroma + 4;
            return float3(sector / 6, chroma / max(value, 0.0001), value);
        }

        float3 toRgb(float3 hsv) {
            float3 k = fract(hsv.x + float3(5, 3, 1) / 6) * 6;
            return hsv.z * (1 - hsv.y * saturate(min(k, 4 - k)));
        }

        half4 main(half4 pixel) {
            float3 color = pixel.rgb / max(pixel.a, 0.0001);
            float nearness = 1 - smoothstep(0.7, 1, length((color - key) / max(reach, 0.0001)));
            float3 hsv = toHsv(color);
            float3 shifted = toRgb(float3(hsv.x + shift.x, saturate(hsv.yz * shift.yz)));
            return half4(mix(color, shifted, nearness) * pixel.a, pixel.a);
        }
        """));

    private ColorShiftShader()
        : base("Custom/ColorChangeByRGBTolerance")
    {
    }

    public static ColorShiftShader Instance { get; } = new();

    protected override Color Tint(Material material) => RecoloringShader.OpacityOf(material);

    protected override SKColorFilter FilterPixels(Material material)
    {
        var key = material.GetColor(Key);
        // With ToleranceR at 0.5 and Tolerance at 1, red may differ by 0.5 * 1 * 0.6 = 0.3.
        var channels = new Vector3(material.GetFloat(ToleranceR), material.GetFloat(ToleranceG), material.GetFloat(ToleranceB));
        var reach = channels * material.GetFloat(Tolerance) * ReachPerTolerance;
        // These entries must match the program's uniform names, not the material's. Degrees become
        // turns: 180 gives 0.5.
        using var uniforms = new SKRuntimeEffectUniforms(Program.Value)
        {
            ["key"] = new SKPoint3(key.R, key.G, key.B),
            ["reach"] = new SKPoint3(reach.X, reach.Y, reach.Z),
            ["shift"] = new SKPoint3(material.GetFloat(HueShift) / 360, material.GetFloat(Saturation), material.GetFloat(Value)),
        };
        return Program.Value.ToColorFilter(uniforms);
    }
}
