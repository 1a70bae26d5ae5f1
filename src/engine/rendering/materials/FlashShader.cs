/*
 * Turns a material's "_Color", "_FlashColor" and "_FlashAmount" into an SkSL colour filter that
 * the material keeps until one of its values changes.
 */
using SkiaSharp;

namespace PimHoblins.Engine;

/// <summary>Draws a sprite tinted by "_Color" and mixed towards "_FlashColor" by "_FlashAmount".</summary>
public sealed class FlashShader : Shader
{
    public const string FlashColor = "_FlashColor";
    public const string FlashAmount = "_FlashAmount";

    /// <summary>
    /// Pixels arrive premultiplied, so the flash is scaled by the pixel's alpha: at amount 1, a
    /// pixel of alpha 0.5 becomes half the flash colour and soft edges stay soft.
    /// </summary>
    private static readonly Lazy<SKRuntimeEffect> Effect = new(() => Compile("""
        uniform half4 tint;
        uniform half4 flash;
        uniform half amount;
        half4 main(half4 pixel) { return half4(mix(pixel.rgb * tint.rgb, flash.rgb * pixel.a, amount), pixel.a); }
        """));

    private FlashShader()
        : base("Sprites/DefaultColorFlash")
    {
    }

    public static FlashShader Instance { get; } = new();

    protected internal override SKColorFilter? FilterPixels(Material material)
    {
        var amount = material.GetFloat(FlashAmount);
        if (amount <= 0)
        {
            // Without a filter the plain tint applies, which is also the case while the amount is
            // unset and reads as 0.
            return null;
        }

        // Only red, green and blue go to the filter, since the tint's alpha still applies outside
        // it.
        var (tint, flash) = (material.Color, material.GetColor(FlashColor));
        using var uniforms = new SKRuntimeEffectUniforms(Effect.Value)
        {
            ["tint"] = new SKColorF(tint.R, tint.G, tint.B),
            ["flash"] = new SKColorF(flash.R, flash.G, flash.B),
            ["amount"] = amount,
        };
        return Effect.Value.ToColorFilter(uniforms);
    }
}
