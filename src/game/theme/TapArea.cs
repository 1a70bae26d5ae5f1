namespace PimHoblins.Theme;

/// <summary>A button made of whatever is under it, which swells when hovered and shrinks when pressed.</summary>
public sealed class TapArea : SoundingButton
{
    private const float HoverSwell = 0.04f;
    private const float PressShrink = 0.09f;

    // Only the drawing is scaled, so screens remain free to tween the entity.
    protected override void Show(float hovered, float pressed) =>
        this.Rect().Swell = 1 + hovered * HoverSwell - pressed * PressShrink;
}
