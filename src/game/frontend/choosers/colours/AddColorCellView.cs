/*
 * Defines the cell of one colour token and fills it. The template builds the pot, face and label
 * once per cell and hands them to the component; SetData must then be called to paint and name it.
 */
using PimHoblins.Player;
using PimHoblins.Theme;

namespace PimHoblins.Frontend;

/// <summary>One colour token of the add-colour panel: a pot of its paint, with its face and its name.</summary>
public sealed class AddColorCellView : Component
{
    public const string PotSprite = "ui/paint-pot";

    public static readonly Template Template = new("Token Cell", entity =>
    {
        var cell = entity.Rect().Sized(84, 100);
        var pot = cell.AddPicture("presentation", PotSprite, 76, 76).At(0, 12);
        // SetData relies on the ColorsChanger of this entity to paint the pot.
        pot.Entity.AddPaintable();
        entity.Add(new AddColorCellView
        {
            presentation = pot,
            colorFace = pot.AddGroup("Face", 34, 34).At(0, -11).Entity.Add<Image>(),
            text = cell.AddLabel("Text", 17, 84, 24).At(0, -38),
        });
    });

    public required Image presentation;
    public required Image colorFace;
    public required Label text;

    public void SetData(ColorData colorData)
    {
        presentation.Entity.Get<ColorsChanger>().AddValuesFromColorPalette(colorData.colorPalette);
        colorFace.Sprite = colorData.smallPhotoSprite;
        // The online code doubles as the key of the translated name.
        text.Term = colorData.onlineCode;
    }
}
