/*
 * Shifts bands of the picture sideways and mixes up their colours with a shader. For each drawing
 * the base class reads Program, sets size and time, and calls SetValues for the intensity.
 */
using SkiaSharp;

namespace PimHoblins.Engine;

/// <summary>Tears the picture sideways in bands, like a tape being wound on.</summary>
public sealed class GlitchEffect : ScreenEffect
{
    /// <summary>
    /// Compile puts the declarations of picture, size, time and noise in front of this text. At
    /// intensity 0.25 a band tears when its noise reaches 1 - 0.1125 = 0.8875; at 0 it would need
    /// 1, which fract never gives.
    /// </summary>
    private static readonly Lazy<SKRuntimeEffect> Tearing = new(() => Compile("""
        uniform float intensity;

        half4 main(float2 pixel) {
            float height = pixel.y / size.y;
            float beat = floor(time * 14);
            float band = floor(height * 26 + beat * 0.37);
            float torn = step(1 - intensity * 0.45, noise(float2(band, beat))) * (noise(float2(beat, band + 40)) - 0.5);

            float rolling = max(0, 1 - abs(fract(height - time * 0.55) - 0.5) * 22);
            float jitter = rolling * noise(float2(floor(height * 240), beat));

            half4 color = picture.eval(pixel + float2((torn * 0.22 + jitter * 0.14) * intensity * size.x, 0));
            color.rgb = mix(color.rgb, color.gbr, abs(torn) * intensity * 2) + jitter * intensity * 0.6;
            return half4(saturate(color.rgb), 1);
        }
        """));

    /// <summary>From 0, an untouched picture, to 1.</summary>
    public float TearingIntensity { get; set; } = 0.25f;

    protected override SKRuntimeEffect Program => Tearing.Value;

    protected override void SetValues(SKRuntimeEffectUniforms uniforms) => uniforms["intensity"] = TearingIntensity;
}
