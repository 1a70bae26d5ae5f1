using PimHoblins.Theme;

namespace PimHoblins.Frontend;

/// <summary>The colours of a button in one of its states: its face's gradient, and its label.</summary>
public sealed record ButtonLook(Color Top, Color Bottom, Color Text)
{
    public static readonly ButtonLook Locked = new(
        new Color(0.4117647f, 0.513725f, 0.6705882f),
        new Color(0.5294117f, 0.6352941f, 0.7921568f),
        new Color(0.6745098f, 0.7647058f, 0.8941176f));

    public void ApplyTo(ThemeButton button) =>
        (button.Face.Color, button.Face.GradientTo, button.Label.Color) = (Top, Bottom, Text);
}
