using PimHoblins.Player;
using PimHoblins.Theme;

namespace PimHoblins.Account;

/// <summary>The small pictures of other players, in the costume and colour they last wore.</summary>
public static class Portraits
{
    public static (Image Picture, ColorsChanger Colors) AddPortrait(this Component parent, float size)
    {
        var picture = parent.AddGroup("Portrait", size, size).Entity.Add<Image>();
        var colors = picture.Entity.Add(ColorsChanger.ForArt());
        Draw(picture, colors, shameID: 0, colorID: 0);
        return (picture, colors);
    }

    /// <summary>The ids come from other players; one that is not in the catalogue shows its first entry.</summary>
    public static void Draw(Image picture, ColorsChanger colors, int shameID, int colorID)
    {
        var skins = SkinManager.instance;
        var photo = (SpritePresentableData)skins.GetShameDataByIndex(skins.KnownShame(shameID), ShameDataKind.SmallPhoto);
        picture.Sprite = photo.sprite;
        colors.AddValuesFromColorPalette(skins.GetColorPaletteByIndex(skins.KnownColor(colorID)));
    }
}
