using PimHoblins.Theme;

namespace PimHoblins.Player;

/// <summary>Gives a picture drawn in the key colours the colours of a palette.</summary>
public static class Painting
{
    extension(Entity entity)
    {
        public ColorsChanger AddPaintable() => entity.Add(ColorsChanger.ForArt());

        public void Paint(int paletteID) =>
            entity.Get<ColorsChanger>().AddValuesFromColorPalette(SkinManager.instance.GetColorPaletteByIndex(paletteID));
    }

    /// <summary>An image that can play any item's clips, in any palette.</summary>
    public static Image AddPrizeImage(this Component parent, string name, float size)
    {
        var image = parent.AddGroup(name, size, size).Entity.Add<Image>();
        image.Entity.Add<Animator>();
        image.Entity.AddPaintable();
        return image;
    }
}
