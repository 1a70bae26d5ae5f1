using SkiaSharp;

namespace PimHoblins.Engine;

/// <summary>
/// How a material's values change what is drawn. A shader works on the drawing's paints before it is rasterised, which leaves
/// no fringe and costs nothing per frame, or on its pixels every time it is drawn.
/// </summary>
public class Shader(string name)
{
    /// <summary>Draws a sprite as it is, tinted by "_Color".</summary>
    public static Shader Default { get; } = new("Sprites/Default");

    public string Name => name;

    /// <summary>Compiles a colour filter written in SkSL.</summary>
    protected static SKRuntimeEffect Compile(string source) =>
        SKRuntimeEffect.CreateColorFilter(source, out var errors)
        ?? throw new ContentException($"A shader does not compile: {errors}");

    protected internal virtual Color Tint(Material material) => material.Color;

    protected internal virtual Recoloring? RecolorPaints(Material material) => null;

    /// <summary>A filter takes over from the tint, of which only the alpha still applies.</summary>
    protected internal virtual SKColorFilter? FilterPixels(Material material) => null;

    /// <summary>Multiplies the sprite place by place. The sprite covers the unit square, with y down.</summary>
    protected internal virtual SKShader? ShadeByPlace(Material material) => null;
}
