using PimHoblins.Player;

namespace PimHoblins.Account;

/// <summary>Builds and fills the pictures of prizes.</summary>
public static class PrizeWidgets
{
    /// <summary>Each kind, and how large its drawings must be to look as big as the others.</summary>
    private static readonly (string Fragment, float Scale)[] Kinds =
    [
        ("SHAME_", 1.2f), ("COLOR_", 0.85f), ("ILLUSTRATION_", 0.95f), ("PASS_COINS", 1), ("TIMED_BONUS", 1), ("PIM_PASS", 1),
    ];

    /// <summary>One hidden widget for every kind of prize, each about as large as the parent.</summary>
    public static List<PimPassNextPrize> AddPrizeWidgets(this UiRect parent) =>
    [
        .. Kinds.Select(kind =>
        {
            var image = parent.AddPrizeImage(kind.Fragment, parent.Height * kind.Scale).Hidden();
            return image.Entity.Add(new PimPassNextPrize
            {
                onlineCodeInitial = kind.Fragment, prizeImage = image, colorsChanger = image.Entity.Get<ColorsChanger>(),
            });
        }),
    ];

    /// <summary>Shows the item in the widgets that fit its code, and hides the others.</summary>
    public static void Show(this List<PimPassNextPrize> widgets, PresentableData item)
    {
        foreach (var widget in widgets)
        {
            widget.Entity.Active = item.onlineCode.Contains(widget.onlineCodeInitial);
            if (widget.Entity.Active)
            {
                widget.SetData(item);
            }
        }
    }

    /// <summary>A colour is its own palette and a costume has the one it comes in; anything else gets the first.</summary>
    public static ColorPalette PaletteOf(PresentableData item)
    {
        var palettes = SkinManager.instance.GetAllColorPalettes();
        var code = OnlineAccountManager.instance.colorsByShameGameData.GetValueOrDefault(item.onlineCode);
        return item as ColorPalette ?? palettes.Find(palette => palette.onlineCode == code) ?? palettes[0];
    }

    /// <summary>The catalogue's item of a code from the server; null when this game doesn't have it.</summary>
    public static PresentableData? Find(string? code) =>
        code is null ? null : SkinManager.instance.GetData(code, ShameDataKind.Presentation);
}
