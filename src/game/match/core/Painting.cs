namespace PimHoblins.Match;

/// <summary>Gives a picture drawn in the key colours the colours of a palette.</summary>
public static class Painting
{
    extension(Entity entity)
    {
        public ColorsChanger AddPaintable() => entity.Add(ColorsChanger.ForArt());

        public void Paint(int paletteID) =>
            entity.Get<ColorsChanger>().AddValuesFromColorPalette(SkinManager.instance.GetColorPaletteByIndex(paletteID));
    }
}
