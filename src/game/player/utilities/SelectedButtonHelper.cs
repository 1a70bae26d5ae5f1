namespace PimHoblins.Player;

/// <summary>What <see cref="Utilities.SelectButton"/> is to paint and punch.</summary>
public sealed class SelectedButtonHelper
{
    public Image selectedImage = null!;

    /// <summary>Painted with the deselected colour first; may include the selected image.</summary>
    public List<Image>? deselectedImages;

    /// <summary>Real seconds between the painting and the callback.</summary>
    public float time;

    public Color selectedColor;

    /// <summary>Left clear, a button that is not kept selected gets its own earlier colour back.</summary>
    public Color deselectedColor;

    public bool keepSelected;

    /// <summary>Runs the animation, which ends when its entity is deactivated.</summary>
    public Component callerObject = null!;

    /// <summary>Punched in place of the selected image.</summary>
    public Entity? punchObject;
}
