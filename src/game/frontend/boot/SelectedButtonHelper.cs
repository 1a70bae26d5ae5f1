namespace PimHoblins.Frontend;

/// <summary>What <see cref="Utilities.SelectButton"/> is to do.</summary>
public sealed class SelectedButtonHelper
{
    public required Image selectedImage;

    /// <summary>Painted with <see cref="deselectedColor"/> first; the selected one may be among them.</summary>
    public List<Image>? deselectedImages;

    /// <summary>Real seconds between the painting and the callback.</summary>
    public float time;

    public Color selectedColor;

    /// <summary>Clear gives a button that is not kept selected its own colour back.</summary>
    public Color deselectedColor;

    public bool keepSelected;

    /// <summary>Runs the routine.</summary>
    public required Component callerObject;

    /// <summary>Punched in place of the selected image.</summary>
    public Entity? punchObject;
}
