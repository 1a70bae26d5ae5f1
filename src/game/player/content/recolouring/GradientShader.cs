using SkiaSharp;

namespace PimHoblins.Player;

/// <summary>Multiplies a sprite by a colour that runs from "_BottomColor" to "_TopColor" across "_Rect".</summary>
public sealed class GradientShader : Shader
{
    /// <summary>Left, bottom, right and top, as shares of the image.</summary>
    public const string Area = "_Rect";

    public const string BottomColor = "_BottomColor";
    public const string TopColor = "_TopColor";

    private GradientShader()
        : base("Custom/LinearGradient")
    {
    }

    public static GradientShader Instance { get; } = new();

    protected override SKShader ShadeByPlace(Material material)
    {
        var area = material.GetVector(Area);
        SKColor[] colors = [material.GetColor(BottomColor).ToSkia(), material.GetColor(TopColor).ToSkia()];
        return SKShader.CreateLinearGradient(
            new SKPoint(0, 1 - area.Y), new SKPoint(0, 1 - area.W), colors, SKShaderTileMode.Clamp);
    }
}
