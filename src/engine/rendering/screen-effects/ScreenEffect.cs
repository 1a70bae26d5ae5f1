using SkiaSharp;

namespace PimHoblins.Engine;

/// <summary>On the camera's entity, redraws the finished picture through a shader. Several apply in order.</summary>
public abstract class ScreenEffect : Component
{
    // Shaders count time in floats, which grow coarse unless they start over.
    private const double TimeWrapsAfter = 100;

    private const string SharedSource = """
        uniform shader picture;
        uniform float2 size;
        uniform float time;

        float noise(float2 seed) {
            float3 p = fract(seed.xyx * 0.1031);
            p += dot(p, p.yzx + 33.33);
            return fract((p.x + p.y) * p.z);
        }

        """;

    /// <summary>SkSL in viewport pixels, which may use <c>picture</c>, <c>size</c>, <c>time</c> and <c>noise</c>.</summary>
    protected abstract SKRuntimeEffect Program { get; }

    /// <summary>Runs the camera's effects over the viewport, all in one pass.</summary>
    internal static void ApplyAll(GameHost host, SKCanvas canvas)
    {
        if (Camera.Of(host)?.Entity is not { } camera || camera.Find<ScreenEffect>() is null || canvas.Surface is not { } surface)
        {
            return;
        }

        var (corner, size) = host.Screen.Viewport;
        using var picture = surface.Snapshot(SKRectI.Create((int)corner.X, (int)corner.Y, (int)size.X, (int)size.Y));
        var shader = picture.ToShader(SKShaderTileMode.Clamp, SKShaderTileMode.Clamp, new SKSamplingOptions(SKFilterMode.Linear));
        foreach (var component in camera.Components)
        {
            if (component is ScreenEffect { IsRunning: true } effect)
            {
                using var input = shader;
                shader = effect.Shade(input, size);
            }
        }

        using var result = shader;
        using var paint = new SKPaint { Shader = result, BlendMode = SKBlendMode.Src };
        canvas.SetMatrix(SKMatrix.CreateTranslation(corner.X, corner.Y));
        canvas.DrawRect(0, 0, size.X, size.Y, paint);
    }

    protected static SKRuntimeEffect Compile(string source) =>
        SKRuntimeEffect.CreateShader(SharedSource + source, out var errors)
        ?? throw new ContentException($"A screen effect does not compile: {errors}");

    protected abstract void SetValues(SKRuntimeEffectUniforms uniforms);

    private SKShader Shade(SKShader picture, Vector2 size)
    {
        using var uniforms = new SKRuntimeEffectUniforms(Program)
        {
            ["size"] = new SKSize(size.X, size.Y),
            ["time"] = (float)(Clock.RealTime % TimeWrapsAfter),
        };
        SetValues(uniforms);
        return Program.ToShader(uniforms, new SKRuntimeEffectChildren(Program) { ["picture"] = picture });
    }
}
