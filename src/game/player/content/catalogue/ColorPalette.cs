namespace PimHoblins.Player;

/// <summary>The six colours that replace a drawing's key colours; the first is the main one.</summary>
public sealed record ColorPalette(Color color1, Color color2, Color color3, Color color4, Color color5, Color color6)
    : PresentableData
{
    public Color[] Colors => [color1, color2, color3, color4, color5, color6];

    /// <summary>A drawing in key colours, in this palette for good.</summary>
    public Sprite Paint(Sprite sprite) =>
        sprite.Recolored(new Recoloring(ColorsChanger.ArtKeys.Zip(Colors, (key, color) => (key, color, 0f))));
}
