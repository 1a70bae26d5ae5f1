/*
 * Rebuilds the strip for each costume that comes up, and reports the centred colour through
 * ColorUpdated. ShameUpdated detaches the closest-cell handler, collects the owned palettes,
 * refills the scroller and starts a routine that jumps to the worn colour at the end of the frame
 * and attaches the handler again. From then on scrolling updates currentColorIndex, and stores it
 * only while the costume on display is the worn one. Two numberings meet here: the scroller counts
 * positions in _colorData, while currentColorIndex and the settings hold ids from the full palette
 * list.
 */
using PimHoblins.Account;
using PimHoblins.Player;

namespace PimHoblins.Frontend;

/// <summary>The strip of the colours that the player owns for the costume on display.</summary>
public sealed class ColorScrollerController : Component
{
    private const float Brightening = 0.1f;

    private static readonly Color NeutralColor = new(0.2651744f, 0.514971f, 0.5566038f);

    public required Template colorCellViewPrefab;
    public required Image selectedColor;
    public required Image selectedColorShadow;

    /// <summary>Covers the strip while the costume is not the player's.</summary>
    public required Entity lockedNotice;

    /// <summary>In catalogue order.</summary>
    public List<ColorPalette> _colorData = [];
    public int currentShameIndex;

    /// <summary>The id of the colour at the centre.</summary>
    public int currentColorIndex;

    private SnapScroller scrollSnap = null!;

    public event Action<ColorPalette>? ColorUpdated;

    private static SkinManager Skins => SkinManager.instance;

    public void ShameUpdated(string shameName, int shameIndex)
    {
        // Until the jump has been made, where the strip lies is not the player's choice.
        scrollSnap.ClosestChanged -= closestSnapPositionChanged;
        currentShameIndex = shameIndex;
        ReloadColorData(shameName);
        ReloadScroll();
    }

    /// <summary>
    /// Repeats the whole reload for the costume on display, so the strip also returns to the worn
    /// colour.
    /// </summary>
    public void AddedNewColorToTheList() => ShameUpdated(Skins.shameDatasOrder[currentShameIndex], currentShameIndex);

    public void ShameSelectedByPlayer(PresentableData shameData)
    {
        Log.Debug($"colorIndex: {currentColorIndex}");
        Settings.Set(SettingKeys.PlayerColor, currentColorIndex);
    }

    public void JumpToSnapIndex(int index) => scrollSnap.JumpTo(index);

    protected override void OnCreate() => scrollSnap = Entity.Get<SnapScroller>();

    protected override void OnDisable() => scrollSnap.ClosestChanged -= closestSnapPositionChanged;

    /// <summary>
    /// The id is the place in the full palette list, or -1 if the palette is not in it.
    /// </summary>
    private static int IdOf(ColorPalette palette) => Skins.GetAllColorPalettes().LastIndexOf(palette);

    private void ReloadColorData(string shameName)
    {
        var owned = OnlineAccountManager.instance.colorsByShame.GetValueOrDefault(shameName, []);
        var palettes = Skins.GetAllColorPalettes();
        // The join keeps the order of the palettes and drops owned codes that match none: palettes
        // A, B, C with owned codes C, A give A, C.
        _colorData = [.. palettes.Join(owned, palette => palette.onlineCode, code => code, (palette, _) => palette)];
        if (_colorData is [var only])
        {
            currentColorIndex = IdOf(only);
        }
    }

    private void ReloadScroll()
    {
        scrollSnap.Clear();
        selectedColor.Color = NeutralColor;
        lockedNotice.Active = _colorData.Count == 0;
        foreach (var (index, palette) in _colorData.Index())
        {
            var cell = Entity.AddChild(colorCellViewPrefab);
            cell.Get<ColorCellView>().SetData(palette, this, index);
            scrollSnap.Insert(index, cell);
        }

        // A second reload in the same frame must stop the first routine, or both would attach the
        // handler and each scroll would be handled twice.
        StopAllRoutines();
        StartRoutine(JumpToScrollSnapCoroutine());
    }

    /// <summary>Centres the colour that the player wears or, when the costume lacks it, the first.</summary>
    private IEnumerator<Wait> JumpToScrollSnapCoroutine()
    {
        yield return Wait.EndOfFrame;
        // Without owned colours, listeners still receive this palette, and currentColorIndex keeps
        // its former value.
        var palette = Skins.GetColorPaletteByIndex(0);
        if (_colorData.Count > 0)
        {
            // LastIndexOf gives -1 for a worn colour that is not in the strip, which Math.Max
            // turns into position 0.
            var target = Math.Max(0, _colorData.LastIndexOf(Skins.GetColorPaletteByIndex(Skins.PlayerColorID)));
            palette = _colorData[target];
            currentColorIndex = IdOf(palette);
            scrollSnap.JumpTo(target);
            selectedColor.Color = palette.color1;
        }

        scrollSnap.ClosestChanged += closestSnapPositionChanged;
        ColorUpdated?.Invoke(palette);
    }

    private void closestSnapPositionChanged(int colorIndex)
    {
        Log.Debug($"colorIndex: {colorIndex}");
        var palette = _colorData[colorIndex];
        currentColorIndex = IdOf(palette);
        if (Skins.PlayerSkinID == currentShameIndex)
        {
            Settings.Set(SettingKeys.PlayerColor, currentColorIndex);
        }

        ColorUpdated?.Invoke(palette);
        selectedColor.Color = Utilities.NewColorWithAdjustedSaturationAndValue(palette.color1, Brightening, Brightening);
        Punch(selectedColor.Entity);
        Punch(selectedColorShadow.Entity);

        static void Punch(Entity image)
        {
            image.CompleteTweens();
            image.PunchScale(0.5f, seconds: 0.5f, vibrato: 2, elasticity: 1);
        }
    }
}
