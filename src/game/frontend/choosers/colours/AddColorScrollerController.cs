/*
 * Runs the add-colour window, from listing the tokens to spending one. SetValues takes the costume
 * and rebuilds the strip from the account's goods; scrolling then changes the current token,
 * repaints the preview and decides whether the button works. A tap asks the backend to add the
 * colour, and only its success changes the local account, shows the message, rebuilds the strip
 * and raises AddedNewColor. The strip's cells and _colorData share one order, so an index means
 * the same token in both.
 */
using PimHoblins.Account;
using PimHoblins.Player;
using PimHoblins.Theme;

namespace PimHoblins.Frontend;

/// <summary>Shows the player's colour tokens, tries the centred one on a costume, and spends it there.</summary>
public sealed class AddColorScrollerController : Component
{
    private const float LoneTokenScale = 0.7f;
    private const float JumpDelaySeconds = 0.1f;
    private const float MessagePictureSize = 150;

    private static readonly ButtonLook Selectable = new(
        new Color(1, 0.9254902f, 0.254902f), new Color(1, 0.8117647f, 0.145098f), Color.White);

    private static readonly ButtonLook Locked = new(
        new Color(0.7075472f, 0.6678311f, 0.3103862f),
        new Color(0.8301887f, 0.7603477f, 0.512994f),
        new Color(0.8679245f, 0.8474194f, 0.7164471f));

    public required Template colorCellViewPrefab;
    public required ShameCellView shameView;
    public required ThemeButton addColorButton;
    public required LoadingOverlay buyingLoading;
    public required Entity emptyNotice;
    /// <summary>
    /// Has to be set before a colour is added, since the success message is shown through it.
    /// </summary>
    public MessageUI messageUI = null!;

    /// <summary>A token that is held several times is listed as often.</summary>
    public List<ColorData> _colorData = [];
    public ColorData? currentColorData;
    public int colorIndex;
    public bool canSelectColor = true;

    private PresentableData shameData = null!;
    private SnapScroller scrollSnap = null!;

    public event Action? AddedNewColor;

    private static OnlineAccountManager Account => OnlineAccountManager.instance;

    /// <summary>
    /// The overlay itself serves as the flag, so showing it blocks further taps and hiding it
    /// allows them.
    /// </summary>
    private bool IsWaitingForServer => buyingLoading.Entity.Active;

    public void SetValues(PresentableData currentShameData)
    {
        // Set before the reload, which checks the costume's colours to lock or unlock the button.
        // The preview comes last, so that it uses the token the reload chose.
        shameData = currentShameData;
        ReloadScroll(0);
        SetShameViewValues(currentShameData);
    }

    public void SetShameViewValues(PresentableData currentShameData)
    {
        shameData = currentShameData;
        // Until a token has been current, the preview wears the palette at index 0.
        shameView.SetData(shameData, currentColorData?.colorPalette ?? SkinManager.instance.GetColorPaletteByIndex(0), true);
    }

    public void closestSnapPositionChanged(int colorIndex)
    {
        this.colorIndex = colorIndex;
        // The index must lie within the list here, whereas the button's check takes one past the
        // end to mean no token.
        currentColorData = _colorData[colorIndex];
        shameView.Paint(currentColorData.colorPalette);
        SetSelectButtonValues(colorIndex);
    }

    /// <summary>The button is locked without a token, and for a colour that the costume already has.</summary>
    public void SetSelectButtonValues(int dataIndex)
    {
        // A costume without an entry counts as having no colours, so it does not block the token.
        canSelectColor = _colorData.ElementAtOrDefault(dataIndex) is { } token
            && !Account.colorsByShame.GetValueOrDefault(shameData.onlineCode, []).Contains(token.onlineCode);
        (canSelectColor ? Selectable : Locked).ApplyTo(addColorButton);
        // "colorOwned" appears only when there are tokens and the centred one is already on the
        // costume. An empty list keeps "add", though the button is locked.
        addColorButton.Term(canSelectColor || _colorData.Count == 0 ? "add" : "colorOwned");
        addColorButton.Sound = canSelectColor ? UiSounds.Click : UiSounds.Error;
    }

    public void AddColorTapped()
    {
        if (!canSelectColor || IsWaitingForServer || currentColorData is not { } token)
        {
            return;
        }

        // The costume and the token are held in locals, so the answer applies to what was tapped
        // even if the selection changes meanwhile.
        var shame = shameData.onlineCode;
        buyingLoading.Show("adding color");
        GameServices.Current.Backend.CallFunction(
            "AddColorToShame", new { colorId = token.onlineCode, shameId = shame }, _ => Added(token, shame), _ => NotAdded());
    }

    protected override void OnCreate() => scrollSnap = Entity.Get<SnapScroller>();

    private void ReloadScroll(int jumpToIndex)
    {
        scrollSnap.Clear();
        // Matching by online code drops goods that are not colours. Holding 2 of one colour and 1
        // of another gives three entries, the equal ones side by side. A negative amount is raised
        // to 0, because Repeat throws on it.
        _colorData =
        [
            .. from good in Account.playerVirtualGoods
               from token in SkinManager.instance.GetAllColorDatas()
               where token.onlineCode == good.Key
               from copy in Enumerable.Repeat(token, Math.Max(0, good.Value))
               select copy,
        ];
        if (_colorData.Count == 1)
        {
            Entity.LocalScale = new Vector2(LoneTokenScale);
        }

        // Each pass has its own index, so a tap scrolls to the cell it was made on.
        foreach (var (index, token) in _colorData.Index())
        {
            var cell = Entity.AddChild(colorCellViewPrefab);
            cell.Get<AddColorCellView>().SetData(token);
            cell.Add<TapArea>().WithSound(null).OnClick(() => scrollSnap.ScrollTo(index));
            scrollSnap.Insert(index, cell);
        }

        emptyNotice.Active = _colorData.Count == 0;
        // With an empty list the last colour is kept for the preview; the button is still locked,
        // as no token is found at the index.
        currentColorData = _colorData.ElementAtOrDefault(jumpToIndex) ?? currentColorData;
        colorIndex = jumpToIndex;
        SetSelectButtonValues(jumpToIndex);
        // Counted in real seconds, so a changed game speed does not stretch the wait.
        After(Wait.RealSeconds(JumpDelaySeconds), () => scrollSnap.JumpTo(jumpToIndex));
    }

    private void Added(ColorData token, string shame)
    {
        // The backend has accepted by now, so the account is updated even if the screen is gone.
        // It also comes before the reload, which reads both the goods and the costume's colours.
        Account.RemoveColorFromVirtualGood(token.onlineCode);
        Account.AddColorToShame(token.onlineCode, shame);

        // The player may have left the menu by now.
        if (Exists)
        {
            Congratulate(token, shame);
            // Moves to the token before the spent one: index 2 becomes 1, and 0 stays 0. Spending
            // the last of three thus lands on the new last, inside the shorter list.
            ReloadScroll(Math.Max(0, colorIndex - 1));
            AddedNewColor?.Invoke();
            // Hidden only after the list and the listeners are up to date, so no tap gets through
            // before then.
            buyingLoading.Hide();
        }

        GameServices.Current.Analytics.Send("Added Color To Shame", ("shame", shame), ("color", token.onlineCode));
    }

    private void NotAdded()
    {
        if (Exists)
        {
            buyingLoading.Hide();
        }

        // Shown even when the screen is gone, so the player still learns that the colour was not
        // added.
        Alert.Show("error", Localization.Translate("couldntAddNow"), "ok!");
    }

    private void Congratulate(ColorData token, string shame)
    {
        var (colorName, shameName) = (Localization.Translate(token.onlineCode), Localization.Translate(shame));
        // Clears what an earlier message displayed before the pot is put in its place.
        messageUI.CleanActivePrize();
        messageUI.presentation.Sized(MessagePictureSize, MessagePictureSize).Sprite = Assets.Sprite(AddColorCellView.PotSprite);
        messageUI.ChangeTitle(Localization.Translate("SUCCESS!"));

        // A right-to-left text may carry its placeholders with the last brace first.
        messageUI.ChangeMessage(Localization.Translate("color added")
            .Replace("{[COLORNAME]}", colorName).Replace("{[SHAMENAME]}", shameName)
            .Replace("}{[COLORNAME]", colorName).Replace("}{[SHAMENAME]", shameName));
        messageUI.Open();
        messageUI.colorsChanger.AddValuesFromColorPalette(token.colorPalette);
    }
}
