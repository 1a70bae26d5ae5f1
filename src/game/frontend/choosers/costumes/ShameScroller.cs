using PimHoblins.Account;
using PimHoblins.Player;
using PimHoblins.Theme;

namespace PimHoblins.Frontend;

/// <summary>The carousel of the released costumes, with the description and the select button of the one at its centre.</summary>
public sealed class ShameScroller : Component
{
    private static readonly ButtonLook Selected = new(
        new Color(0.5764705f, 0.917647f, 0.3098039f), new Color(0.3215686f, 0.8823529f, 0.2313725f), Color.White);

    private static readonly ButtonLook CanBeSelected = new(
        new Color(0.4235294f, 0.6431373f, 0.9764706f), new Color(0.3843137f, 0.5137255f, 0.972549f), Color.White);

    public required Template shameCellTemplate;
    public required Label description;
    public required ThemeButton selectButton;

    /// <summary>In catalogue order, so a cell's index is its costume's id.</summary>
    public List<PresentableData> shameData = [];
    public int currentShameIndex;

    private SnapScroller scrollSnap = null!;

    /// <summary>Another costume is at the centre, or the one there was chosen.</summary>
    public event Action<PresentableData, int>? ShameUpdated;

    public event Action<PresentableData>? ShameSelectedByPlayer;

    /// <summary>Fills the carousel anew, and centres the costume that the player wears.</summary>
    public void AccountRequestComplete()
    {
        scrollSnap.Clear();
        LoadShameData();
        var skins = SkinManager.instance;
        foreach (var (index, costume) in shameData.Index())
        {
            var cell = Entity.AddChild(shameCellTemplate);
            cell.Get<ShameCellView>().SetData(costume, skins.GetColorPaletteByIndex(0), IsOwned(costume));
            cell.Add<TapArea>().WithSound(null).OnClick(() => scrollSnap.ScrollTo(index));
            scrollSnap.Insert(index, cell);
        }

        Describe(skins.shameDatasOrder[skins.PlayerSkinID]);
        description.Align = Localization.Current.Language == "Arabic" ? TextAlign.Right : TextAlign.Left;
        After(Wait.EndOfFrame, () =>
        {
            scrollSnap.JumpTo(skins.PlayerSkinID);
            TargetItemSelected(scrollSnap.Closest);
        });
    }

    public void LoadShameData() => shameData = SkinManager.instance.GetAllShameDatas(ShameDataKind.Presentation);

    public void TargetItemSelected(int dataIndex)
    {
        if (shameData.ElementAtOrDefault(dataIndex) is { } costume)
        {
            currentShameIndex = dataIndex;
            Describe(costume.onlineCode);
            SetSelectButtonValues(dataIndex);
            ShameUpdated?.Invoke(costume, dataIndex);
        }
    }

    public void SetSelectButtonValues(int dataIndex)
    {
        var (look, term, sound) = !IsOwned(shameData[dataIndex]) ? (ButtonLook.Locked, "locked", UiSounds.Error)
            : dataIndex == SkinManager.instance.PlayerSkinID ? (Selected, "selected", UiSounds.Select)
            : (CanBeSelected, "select", UiSounds.Select);
        look.ApplyTo(selectButton.Term(term).WithSound(sound));
    }

    public void ShameSelected()
    {
        if (shameData.ElementAtOrDefault(currentShameIndex) is not { } costume || !IsOwned(costume))
        {
            return;
        }

        Settings.Set(SettingKeys.PlayerSkin, currentShameIndex);
        TargetItemSelected(currentShameIndex);
        ShameSelectedByPlayer?.Invoke(costume);
    }

    public void ColorUpdated(ColorPalette colorPalette) =>
        scrollSnap.Cells.ElementAtOrDefault(currentShameIndex)?.Get<ShameCellView>().Paint(colorPalette);

    // The button follows the nearest cell instead of waiting for the glide to end, so it never chooses one that has left.
    protected override void OnCreate()
    {
        scrollSnap = Entity.Get<SnapScroller>();
        scrollSnap.ClosestChanged += TargetItemSelected;
    }

    private static bool IsOwned(PresentableData costume) =>
        OnlineAccountManager.instance.colorsByShame.ContainsKey(costume.onlineCode);

    private void Describe(string code) => description.Term = code + "_DESCRIPTION";
}
