namespace PimHoblins.Frontend;

/// <summary>Builds the small pieces that the menus share.</summary>
public static class MenuWidgets
{
    public static TimeCounter AddTimeCounter(this Component parent, string name, float fontSize, float width, float height)
    {
        var label = parent.AddLabel(name, fontSize, width, height).Tinted(Tone.Yellow).Plain();
        return label.Entity.Add(new TimeCounter { timeText = label });
    }

    public static TipBox AddTipBox(this Component parent, string name, float width, float height)
    {
        var well = parent.AddWell(name, width, height);
        well.AddPicture("Icon", Icons.Info, 24, 24).Pin(Anchor.Left, 21);
        return well.Entity.Add(new TipBox { tipText = well.AddLabel("Text", 13, 0, 0, TextStyle.Light).Stretch(40, 5, 10, 5) });
    }

    /// <summary>A swaying hoblin in the player's colour, making one of its faces.</summary>
    public static Image AddHoblin(this Component parent, string face, float size)
    {
        var hoblin = parent.AddPicture("Hoblin", $"hoblin/ears#{face}+hoblin/body#{face}", size, size).Rotated(-3);
        hoblin.Sprite = SkinManager.instance.GetColorPaletteByIndex(SkinManager.instance.PlayerColorID).Paint(hoblin.Sprite!);
        hoblin.Entity.TweenSpin(6, 1.6f).Swaying();
        return hoblin;
    }
}
