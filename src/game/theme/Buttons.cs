namespace PimHoblins.Theme;

/// <summary>Builds buttons.</summary>
public static class Buttons
{
    private const float IconButtonSize = 38;

    /// <summary>The share of a button's height that is kept clear above and below its label.</summary>
    private const float LabelMargin = 0.125f;

    /// <summary>A raised button. Its label is named "Text".</summary>
    public static ThemeButton AddButton(this Component parent, string name, Color tone, float width, float height)
    {
        var button = parent.AddGroup(name, width, height).Entity.Add<ThemeButton>();
        button.Face = button.AddCard("Face", tone, width, height);
        button.Face.Stretch(0, 0, 0, button.Face.Side);
        var (across, down) = (Math.Min(height * 0.2f, 12), height * LabelMargin);
        button.Label = button.Face.AddLabel("Text", Math.Min(height * 0.46f, 36), 0, 0).Stretch(across, down, across, down);
        return button;
    }

    public static ThemeButton AddIconButton(
        this Component parent, string name, string icon, Color? tone = null, float size = IconButtonSize)
    {
        var button = parent.AddButton(name, tone ?? Tone.Steel, size, size);
        button.Icon = button.Face.AddPicture("Icon", icon, size * 0.64f, size * 0.64f);
        return button;
    }

    /// <summary>The red cross on the top right corner of a panel.</summary>
    public static ThemeButton AddCloseButton(this Component parent, string name = "Close Button") =>
        parent.AddIconButton(name, Icons.Close, Tone.Red, 34).WithSound(UiSounds.Back).Pin(Anchor.TopRight, -10, -8);

    /// <summary>The arrow in the top left corner of a screen.</summary>
    public static ThemeButton AddBackButton(this Component parent, string name = "Back Button") =>
        parent.AddIconButton(name, Icons.Back).WithSound(UiSounds.Back).Pin(Anchor.TopLeft, 29, -28);

    /// <summary>A button without a look of its own: what is put under it swells and shrinks with the pointer.</summary>
    public static TapArea AddTapArea(this Component parent, string name, float width, float height) =>
        parent.AddGroup(name, width, height).Entity.Add<TapArea>();

    public static ThemeButton Term(this ThemeButton button, string term)
    {
        button.Label.Term = term;
        return button;
    }

    public static ThemeButton Text(this ThemeButton button, string text)
    {
        button.Label.Text = text;
        return button;
    }

    /// <summary>Puts an icon to the left of the label.</summary>
    public static ThemeButton WithIcon(this ThemeButton button, string icon)
    {
        var height = button.Rect().Height;
        var size = Math.Min(height * 0.62f, 40);
        var margin = size * 0.3f;
        button.Icon = button.Face.AddPicture("Icon", icon, size, size).Pin(Anchor.Left, margin + size / 2);
        button.Label.FontSize *= 0.88f;
        button.Label.Stretch(margin + size + 3, height * LabelMargin, margin + 2, height * LabelMargin);
        return button;
    }

    /// <summary>Has a glint sweep across the button's face every few seconds.</summary>
    public static ThemeButton WithShine(this ThemeButton button)
    {
        const float Slant = 24;
        var face = button.Face.Rect();
        var window = button.Face.AddGroup("Shine").Stretch(button.Face.OutlineWidth).Entity.Add<Mask>();
        window.Radius = button.Face.Radius - button.Face.OutlineWidth;
        var width = Math.Min(face.Height * 0.45f, 26);
        var start = -(face.Width + face.Height) / 2 - width;
        var glint = window.AddBox("Glint", Color.White, width, face.Height * 1.6f).Rotated(-Slant).At(start, 0);
        glint.Alpha = 0;
        glint.Entity.Add(new ShinnessEffect { finalPosition = new Vector2(-start, 0) });
        return button;
    }

    /// <summary>Replaces the click with another sound, or with silence.</summary>
    public static T WithSound<T>(this T button, string? sound) where T : SoundingButton
    {
        button.Sound = sound;
        return button;
    }

    public static T OnClick<T>(this T button, Action action) where T : Button
    {
        button.Clicked += action;
        return button;
    }
}
