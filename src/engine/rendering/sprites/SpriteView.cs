namespace PimHoblins.Engine;

/// <summary>Shows a sprite at its natural size, with its pivot on the entity.</summary>
public sealed class SpriteView : SpriteGraphic
{
    /// <summary>What the sprite covers of the entity's own space.</summary>
    public Rect Bounds => Sprite?.Bounds ?? default;

    protected internal override void Draw(Painter painter)
    {
        if (Sprite is { } sprite)
        {
            DrawPosed(painter, sprite, sprite.Bounds);
        }
    }
}
