namespace PimHoblins.Theme;

/// <summary>A raised button: it brightens under the mouse and sinks onto its side when pressed.</summary>
public sealed class ThemeButton : SoundingButton
{
    private Image? tick;

    /// <summary>What the label, the icon and any other content sit on. Its colour is the button's.</summary>
    public Slab Face { get; set; } = null!;

    public Label Label { get; set; } = null!;

    public Image? Icon { get; set; }

    /// <summary>Marks the chosen button of a group, whose colours alone are hard to tell apart.</summary>
    public void ShowTick(bool isChosen)
    {
        var size = this.Rect().Width < 100 ? 17 : 24;
        tick ??= Face.AddPicture("Tick", "screens/tick", size, size).Pin(Anchor.TopRight, -5, -3);
        tick.Entity.Active = isChosen;
    }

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
