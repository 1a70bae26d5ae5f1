using SkiaSharp;

namespace PimHoblins.Engine;

/// <summary>Shows the picture on an old tube: bulging, grainy and ruled with scan lines.</summary>
public sealed class AnalogTvEffect : ScreenEffect
{
    private static readonly Lazy<SKRuntimeEffect> Tube = new(() => Compile("""
        uniform float grain;
        uniform float lines;
        uniform float distortion;
        uniform float cubicDistortion;
        uniform float scale;

        half4 main(float2 pixel) {
            float2 place = pixel / size - 0.5;
            float radiusSquared = dot(place, place);
            place *= scale * (1 + radiusSquared * (distortion + cubicDistortion * sqrt(radiusSquared)));
            half3 color = picture.eval((place + 0.5) * size).rgb;

            // Lines finer than three pixels would only show as moire.
            float line = abs(fract(pixel.y / max(3, size.y / lines)) - 0.5);
            color *= 1.08 - line * 0.5 - radiusSquared * 0.45;
            color += (noise(floor(pixel / 2) + floor(time * 60) * 7) - 0.5) * grain;
            return half4(saturate(color), 1);
        }
        """));

    public float NoiseIntensity { get; set; } = 0.1f;

    /// <summary>From the top of the picture to its bottom.</summary>
    public int ScanLines { get; set; } = 480;

    /// <summary>The bulge that grows with the square of the distance from the centre.</summary>
    public float Distortion { get; set; }

    /// <summary>The bulge that grows with its cube, and so shows mostly in the corners.</summary>
    public float CubicDistortion { get; set; }

    /// <summary>Below 1 zooms in.</summary>
    public float Scale { get; set; } = 1;

    protected override SKRuntimeEffect Program => Tube.Value;

    protected override void SetValues(SKRuntimeEffectUniforms uniforms)
    {
        uniforms["grain"] = NoiseIntensity;
        uniforms["lines"] = (float)ScanLines;
        uniforms["distortion"] = Distortion;
        uniforms["cubicDistortion"] = CubicDistortion;
        uniforms["scale"] = Scale;
    }
}
