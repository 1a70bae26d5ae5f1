namespace PimHoblins.Player;

/// <summary>Shows one drawing in any palette, through six key colours.</summary>
public sealed class ColorsChanger() : KeyColorsChanger(RecoloringShader.SixColors)
{
    private const float ArtTolerance = 0.2f;

    /// <summary>The key colours of the game's art: main, shade, light, highlight, deep shade and accent.</summary>
    public static IReadOnlyList<Color> ArtKeys { get; } =
        [.. new uint[] { 0xff00ff, 0xb000b0, 0xff90ff, 0xffd0ff, 0x600060, 0x00ffff }.Select(Color.Hex)];

    public Color _Color5 { get => Slots[4].Key; set => Slots[4].Key = value; }
    public Color _Color6 { get => Slots[5].Key; set => Slots[5].Key = value; }
    public Color _ColorToBeChanged5 { get => Slots[4].Replacement; set => Slots[4].Replacement = value; }
    public Color _ColorToBeChanged6 { get => Slots[5].Replacement; set => Slots[5].Replacement = value; }
    public float _Tolerance5 { get => Slots[4].Tolerance; set => Slots[4].Tolerance = value; }
    public float _Tolerance6 { get => Slots[5].Tolerance; set => Slots[5].Tolerance = value; }

    /// <summary>A changer for the game's own art, showing the first palette until it is given another.</summary>
    public static ColorsChanger ForArt()
    {
        var changer = new ColorsChanger();
        var palette = Catalogue.Of(changer.Assets).FirstPalette.Colors;
        for (var i = 0; i < ArtKeys.Count; i++)
        {
            changer.Slots[i] = (ArtKeys[i], palette[i], ArtTolerance);
        }

        return changer;
    }

    public void AddValuesFromColorPalette(ColorPalette another)
    {
        _Alpha = 1;
        Replace(another.Colors);
    }

    public void AddValuesFromColorsChanger(ColorsChanger another) => CopyValuesFrom(another);

    public void ChangeColors(Color newColor1, Color newColor2, Color newcolor3, Color newcolor4, Color newcolor5) =>
        Replace(newColor1, newColor2, newcolor3, newcolor4, newcolor5);
}
