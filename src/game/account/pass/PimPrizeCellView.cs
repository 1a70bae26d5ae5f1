/*
 * Fills one tier's row from a TierPrizeScrollerData. SetData picks a layout from the prize's code,
 * which decides the sizes and the effect behind the prize, and then sets ticks, padlock, dimming
 * and road colour from the player's progress. The fields must have been assigned by
 * PassCells.BuildTier before that. SetData sets the switches in both directions, so a row can be
 * filled again for a different tier.
 */
using PimHoblins.Player;
using PimHoblins.Theme;

namespace PimHoblins.Account;

/// <summary>The row of one tier of the pass: its free prize, if any, on the left and its paid prize on the right.</summary>
public sealed class PimPrizeCellView : Component
{
    /// <summary>
    /// Shared by the templates, which size the row with it, and by
    /// PrizesScrollerController.CellSize, which reports it to the list.
    /// </summary>
    public const float Height = 110;

    /// <summary>The first whose fragment is in the code decides. The zoom evens out the drawings' margins.</summary>
    private static readonly (string Fragment, float Paid, float Free, float Zoom)[] Layouts =
    [
        ("COLOR", 80, 60, 0.85f), ("SHAME", 220, 170, 0.47f), ("ILLUSTRATION", 120, 100, 0.6f),
        ("BONUS", 0, 0, 1), ("COINS", 140, 90, 0.6f), ("", 80, 60, 1),
    ];

    public Label prizeName = null!;
    public Label bonusText = null!;
    public Label bonusSmallText = null!;
    public Label tierText = null!;
    public Image freePrizeSprite = null!;
    public Image specialPrizeSprite = null!;
    public Entity specialBonus = null!;
    public Entity freeBonus = null!;
    public Entity illustrationBorder = null!;
    public Entity illustrationBG = null!;
    public Image freeChecked = null!;
    public Image specialChecked = null!;
    public Entity shameEffect = null!;
    public Entity coinsEffect = null!;
    public Entity padlock = null!;
    public UiGroup freeTile = null!;

    /// <summary>The disc and the stretch of road behind the tier's number, which light up once it is reached.</summary>
    public List<Image> milestone = [];

    public void SetData(TierPrizeScrollerData _data)
    {
        var prize = _data.presentableData;
        tierText.Text = $"{_data.tier}";
        prizeName.NamePrize(prize.onlineCode);

        // The search goes from top to bottom and is case-sensitive. The empty fragment at the end
        // is contained in any code, so a layout is always found, and it has to stay last or it
        // would hide those after it.
        var layout = Array.Find(Layouts, layout => prize.onlineCode.Contains(layout.Fragment));
        var isBonus = layout.Fragment == "BONUS";
        // Size and zoom multiply: a "SHAME" prize is sized 220 but appears about 103 wide (220 ×
        // 0.47), and a "COINS" prize 84 (140 × 0.6). A bonus passes null, which switches the
        // picture off in favour of the burst.
        Show(specialPrizeSprite, isBonus ? null : prize, layout.Paid, layout.Zoom);
        Show(freePrizeSprite, isBonus || _data.isEmptyForFree ? null : prize, layout.Free, layout.Zoom);
        specialBonus.Active = freeBonus.Active = isBonus;
        shameEffect.Active = layout.Fragment == "SHAME";
        illustrationBorder.Active = illustrationBG.Active = layout.Fragment == "ILLUSTRATION";
        coinsEffect.Active = layout.Fragment == "COINS";
        if (isBonus)
        {
            var bonus = Localization.Translate("Bonus!");
            bonusText.Text = "<size=12>" + bonus + "</size>\n<size=13>x</size><size=22>1.2</size>";
            bonusSmallText.Text = "<size=7>" + bonus + "</size>\n<size=10>x</size><size=16>1.2</size>";
        }

        freeChecked.Entity.Active = _data.playerHasPrize;
        // The paid prize needs both the tier and the pass, whereas the free tick needs the tier
        // alone.
        specialChecked.Entity.Active = _data.playerHasPrize && _data.playerHasSpecial;
        // The padlock marks a prize that is on the paid track alone while the player lacks the
        // pass, whether or not the tier is reached.
        padlock.Active = _data.isEmptyForFree && !_data.playerHasSpecial;
        freeTile.Alpha = _data.isEmptyForFree ? 0.22f : 1;
        milestone.ForEach(piece => piece.Color = _data.playerHasPrize ? Tone.Yellow : Tone.Dusk);
    }

    /// <summary>
    /// A null prize just deactivates the image. Otherwise its entity must carry a ColorsChanger and
    /// an Animator, for the palette and the clips.
    /// </summary>
    private static void Show(Image image, PresentableData? prize, float size, float zoom)
    {
        image.Entity.Active = prize is not null;
        if (prize is not null)
        {
            image.Sized(size, size).Scaled(zoom);
            image.Entity.Get<ColorsChanger>().AddValuesFromColorPalette(PrizeWidgets.PaletteOf(prize));
            image.Entity.Get<Animator>().Clips = prize.Clips;
        }
    }
}
