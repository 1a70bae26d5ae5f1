/*
 * Builds one swatch of the strip and hands its tap on to the strip's controller. The template only
 * wires the tap; SetData must have run before a tap arrives, because the controller and the index
 * that the tap needs are stored there.
 */
using PimHoblins.Player;
using PimHoblins.Theme;

namespace PimHoblins.Frontend;

/// <summary>One swatch of the colour strip; a tap brings it to the centre.</summary>
public sealed class ColorCellView : Component
{
    public const float Pitch = 46;

    private const float SwatchSize = 30;
    private const float Brightening = 0.15f;

    public static readonly Template Template = new("Color Cell", entity =>
    {
        var view = entity.Add<ColorCellView>();
        entity.Rect().Sized(Pitch, Pitch).AddCard("presentation", Color.White, SwatchSize, SwatchSize).At(0, 1.5f);
        entity.Add<TapArea>().WithSound(UiSounds.Select).OnClick(view.ColorTapped);
    });

    private ColorScrollerController colorScrollerController = null!;
    /// <summary>
    /// The cell's position among the colours in the strip, not the palette's id in the catalogue.
    /// </summary>
    private int index;

    public void SetData(ColorPalette colorData, ColorScrollerController colorScroller, int cellIndex)
    {
        (colorScrollerController, index) = (colorScroller, cellIndex);
        Entity.Name = colorData.dataName + " Swatch";
        Entity.Child("presentation").Get<Image>().Color =
            Utilities.NewColorWithAdjustedSaturationAndValue(colorData.color1, Brightening, Brightening);
    }

    public void ColorTapped() => colorScrollerController.JumpToSnapIndex(index);
}
