using SkiaSharp;

namespace PimHoblins.Engine;

/// <summary>What a shape is filled or outlined with: nothing, one colour, or a gradient of several.</summary>
internal sealed record SvgPaint(params Color[] Colors)
{
    public static SvgPaint None { get; } = new();
    public static SvgPaint Black { get; } = new(Color.Black);

    public float[] Offsets { get; init; } = [];

    /// <summary>Where the gradient starts; a radial one's centre.</summary>
    public SKPoint From { get; init; }

    public SKPoint To { get; init; }

    /// <summary>Set for a radial gradient.</summary>
    public float? Radius { get; init; }

    /// <summary>The gradient's points are shares of the shape's bounds, rather than units of the drawing.</summary>
    public bool FitsShape { get; init; }

    public SKMatrix Transform { get; init; } = SKMatrix.Identity;

    public SKShader Gradient(SKRect bounds, Recoloring? recoloring)
    {
        var colors = Array.ConvertAll(Colors, color => (recoloring?.Apply(color) ?? color).ToSkia());
        var fit = FitsShape
            ? SKMatrix.CreateScaleTranslation(bounds.Width, bounds.Height, bounds.Left, bounds.Top)
            : SKMatrix.Identity;
        return Radius is { } radius
            ? SKShader.CreateRadialGradient(From, radius, colors, Offsets, SKShaderTileMode.Clamp, fit.PreConcat(Transform))
            : SKShader.CreateLinearGradient(From, To, colors, Offsets, SKShaderTileMode.Clamp, fit.PreConcat(Transform));
    }
}
