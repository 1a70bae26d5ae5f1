using PimHoblins.Player;

namespace PimHoblins.Account;

/// <summary>Shows the prizes of one kind. A screen keeps one for each kind, and lets the item's code pick among them.</summary>
public sealed class PimPassNextPrize : Component
{
    /// <summary>What the codes of this kind of prize contain.</summary>
    public required string onlineCodeInitial;

    public required Image prizeImage;
    public required ColorsChanger colorsChanger;

    public void SetData(PresentableData data)
    {
        if (data is ColorPalette)
        {
            Log.Debug(data.onlineCode);
        }

        colorsChanger.AddValuesFromColorPalette(PrizeWidgets.PaletteOf(data));
        prizeImage.Entity.Get<Animator>().Clips = data.Clips;
    }
}
