/*
 * Builds the entities behind two kinds of pass row: one tier with a free and a paid tile, and a
 * group of four tiers. Each builder adds the view component and fills its fields with the pieces
 * it creates, so that the view's SetData has something to write to. Some pieces are found later by
 * name instead, which ties those names to the code that looks them up.
 */
using PimHoblins.Player;
using PimHoblins.Theme;

namespace PimHoblins.Account;

/// <summary>The templates of the pass's rows.</summary>
public static class PassCells
{
    public const float Width = 312;
    public const float FreeX = -107;
    public const float FreeWidth = 88;
    public const float SpecialX = 66;
    public const float SpecialWidth = 170;

    /// <summary>
    /// The road runs midway between the tiles: the free one ends at -107 + 44 = -63 and the paid
    /// one starts at 66 - 85 = -19.
    /// </summary>
    private const float RoadX = -41;
    private const float TileHeight = 92;

    public static Template Tier { get; } = new("Tier Cell", BuildTier);

    public static Template Group { get; } = new("Tier Group Cell", BuildGroup);

    private static void BuildTier(Entity entity)
    {
        var row = entity.Rect().Sized(Width, PimPrizeCellView.Height);
        var cell = entity.Add<PimPrizeCellView>();
        // The road pieces are slightly taller than the row, so that those of neighbouring rows
        // join without a gap.
        row.AddBox("Road Edge", Tone.Ink, 12, row.Height + 1).At(RoadX, 0);
        cell.milestone.Add(row.AddBox("Road", Tone.Dusk, 7, row.Height + 2).At(RoadX, 0));
        var disc = row.AddBox("Disc", Tone.Dusk, 34, 34, 17).Outlined().At(RoadX, 0);
        cell.milestone.Add(disc);
        cell.tierText = disc.AddLabel("Tier", 16, 28, 26);

        var free = row.AddCard("free", Tone.Teal, FreeWidth, TileHeight).At(FreeX, 2);
        cell.freeTile = free.Entity.Add<UiGroup>();
        cell.freePrizeSprite = free.AddPrizeImage("Prize", 60);
        cell.bonusSmallText = AddBonusMark(free, 66);
        cell.freeBonus = cell.bonusSmallText.Piece().Entity;
        cell.freeChecked = AddTick(row, "Free Tick", FreeX + FreeWidth / 2);

        var special = row.AddCard("special", Tone.Purple, SpecialWidth, TileHeight).At(SpecialX, 2);
        // PrizesAdjustBasedOnDistance looks this group up as "special/content" to scale it, so
        // neither name can change alone.
        var content = special.AddGroup("content").At(-37, 0);
        cell.shameEffect = content.AddRays("Shame Effect", 48, Color.White).Entity;
        cell.coinsEffect = content.AddRays("Coins Effect", 48, Tone.Yellow).Entity;
        cell.illustrationBG = content.AddRays("Illustration Background", 54, Tone.Sky).Entity;
        cell.illustrationBorder = content.AddBox("Illustration Border", Tone.Cream, 80, 80, 9).Outlined(2).Entity;
        cell.specialPrizeSprite = content.AddPrizeImage("Prize", 80);
        cell.bonusText = AddBonusMark(content, 86);
        cell.specialBonus = cell.bonusText.Piece().Entity;
        cell.prizeName = special.AddLabel("Name", 14, 72, 60).At(45, -4);
        cell.specialChecked = AddTick(row, "Special Tick", SpecialX + SpecialWidth / 2);
        cell.padlock = AddCorner(row, "Padlock", Icons.Lock, SpecialX + SpecialWidth / 2).Entity;
    }

    private static Label AddBonusMark(Component parent, float size) => parent.AddBurst("Bonus", size).Hidden();

    private static Image AddTick(UiRect row, string name, float right) =>
        AddCorner(row, name, Icons.Check, right).Tinted(Tone.Green);

    /// <summary>
    /// Takes a tile's right edge and sets the icon just inside its upper corner: for the free tile,
    /// x = -63 - 9 = -72 and y = 46 - 6 = 40. The icon hangs on the row, outside the free tile's
    /// UiGroup, whose alpha the view lowers.
    /// </summary>
    private static Image AddCorner(UiRect row, string name, string icon, float right) =>
        row.AddPicture(name, icon, 28, 28).At(right - 9, TileHeight / 2 - 6);

    private static void BuildGroup(Entity entity)
    {
        // 312 / 4 = 78, so the slots are 72 wide with gaps of 6, centred 39, 117, 195 and 273 from
        // the left.
        const float Pitch = Width / PassGroupPrizeCellView.TiersInGroup;
        var row = entity.Rect().Sized(Width, PimPrizeCellView.Height);
        var cell = entity.Add<PassGroupPrizeCellView>();
        for (var i = 0; i < PassGroupPrizeCellView.TiersInGroup; i++)
        {
            var slot = row.AddCard("Slot", Tone.Purple, Pitch - 6, TileHeight + 8).Pin(Anchor.Left, (i + 0.5f) * Pitch);
            // PassGroupPrizeCellView.SetData finds the three children by these names and puts the
            // tier's number after the "#".
            slot.AddLabel("tier", 13, 60, 18).Text("#").At(0, 37);
            slot.AddPrizeImage("Image", 50).At(0, 2);
            slot.AddLabel("Text", 10, 64, 24).At(0, -36);
            // The order of adding matters: the view works out a slot's tier from its index in this
            // list.
            cell.prizesObject.Add(slot.Entity);
        }
    }
}
