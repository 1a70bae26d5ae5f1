namespace PimHoblins.Theme;

/// <summary>A raised button: it brightens under the mouse and sinks onto its side when pressed.</summary>
public sealed class ThemeButton : SoundingButton
{
    /// <summary>What the label, the icon and any other content sit on. Its colour is the button's.</summary>
    public Slab Face { get; set; } = null!;

    public Label Label { get; set; } = null!;

    public Image? Icon { get; set; }

    protected override void OnFrame()
    {
        base.OnFrame();
        Face.IsDulled = !Interactable;
    }

    protected override void Show(float hovered, float pressed)
    {
        var sunk = pressed * Face.Side * 0.8f;
        Face.Entity.LocalPosition += new Vector2(0, Face.Sunk - sunk);
        (Face.Sunk, Face.Glow) = (sunk, hovered);
    }
}
