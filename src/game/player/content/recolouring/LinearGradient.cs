namespace PimHoblins.Player;

/// <summary>Tells a sprite's <see cref="GradientShader"/> what part of its image the sprite covers.</summary>
public sealed class LinearGradient : Component
{
    /// <summary>Every sprite, even a frame of a sheet, is rasterised into an image of its own.</summary>
    private static readonly Vector4 WholeImage = new(0, 0, 1, 1);

    protected override void Start()
    {
        var view = Entity.Get<SpriteView>();
        view.Material = view.Material?.Copy() ?? new Material(GradientShader.Instance);
        view.Material.Set(GradientShader.Area, WholeImage);
    }
}
