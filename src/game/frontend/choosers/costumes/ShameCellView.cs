/*
 * Assembles a costume cell and remembers the palette it was last painted with. SetData fills the
 * whole cell, while Paint changes only the colours. Both end in Repaint, as does a change of
 * ShowsPalette, so palette and switch can be set in either order.
 */
using PimHoblins.Match;
using PimHoblins.Player;
using PimHoblins.Theme;

namespace PimHoblins.Frontend;

/// <summary>A costume on show: its presentation, its name and, when the player lacks it, a padlock.</summary>
public sealed class ShameCellView : Component
{
    private const float FigureSize = 170;

    public static readonly Template Template = new("Shame Cell", entity => AddTo(entity.Rect().Sized(130, FigureSize)));

    public required Label shameNameText;
    public required Image presentation;
    public required Image padlock;
    public required ColorsChanger cellColorsChanger;

    /// <summary>
    /// Kept while ShowsPalette is off, so turning it on brings the colours back without another
    /// Paint.
    /// </summary>
    private ColorPalette? palette;

    /// <summary>While this is off, the costume is in the catalogue's first colours whatever it was painted with.</summary>
    public bool ShowsPalette
    {
        get;
        set
        {
            // AdjustBasedOnDistance sets this at every movement of the strip, so only a real
            // change may cost a repaint.
            if (field != value)
            {
                field = value;
                Repaint();
            }
        }
    } = true;

    public static ShameCellView AddTo(UiRect cell)
    {
        // Pedestal and padlock are placed from this height, so they move along when FigureSize
        // changes.
        const float Sole = -FigureSize * HoblinFigure.SoleDepth;
        cell.AddPicture("Pedestal", "menu/pedestal", 132, 50).At(0, Sole - 8);
        var figure = cell.AddPrizeImage("presentation", FigureSize);
        return cell.Entity.Add(new ShameCellView
        {
            presentation = figure,
            cellColorsChanger = figure.Entity.Get<ColorsChanger>(),
            padlock = cell.AddPicture("Padlock", Icons.Lock, 44, 44).At(40, Sole + 4).Rotated(-8).Hidden(),
            shameNameText = cell.AddLabel("Name", 21, 200, 28).At(0, 92),
        });
    }

    public void SetData(PresentableData shameData, ColorPalette colorPalette, bool playerHasShame)
    {
        Paint(colorPalette);
        shameNameText.Term = shameData.onlineCode;
        presentation.Entity.Get<Animator>().Clips = shameData.Clips;
        padlock.Entity.Active = !playerHasShame;
    }

    public void Paint(ColorPalette colorPalette)
    {
        palette = colorPalette;
        Repaint();
    }

    /// <summary>
    /// A cell that has not been given a palette yet is also painted in the one at index 0.
    /// </summary>
    private void Repaint() => cellColorsChanger.AddValuesFromColorPalette(
        ShowsPalette && palette is not null ? palette : SkinManager.instance.GetColorPaletteByIndex(0));
}
