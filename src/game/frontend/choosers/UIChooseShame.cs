/*
 * Runs the costume screen: it slides in and out, opens the add-colour window and keeps the
 * add-colour button up to date. Start links the scrollers by events, so a costume that comes to
 * the centre passes through ShameUpdated to the colour strip and the button, and a colour that was
 * added refreshes both again. The account's goods and owned costumes decide whether the button
 * works, and that result is kept in a flag which the tap checks.
 */
using PimHoblins.Player;
using PimHoblins.Theme;

namespace PimHoblins.Frontend;

/// <summary>The costume screen: it ties together the carousel, the colour strip and the add-colour panel.</summary>
public sealed class UIChooseShame : AboveMainMenu
{
    private const float SlideSeconds = 1;
    private const float DecorationSeconds = 0.5f;
    private const float HiddenScale = 0.01f;
    private const float AddColorOpenSeconds = 0.4f;
    private const float AddColorCloseSeconds = 0.3f;
    private const float AddColorDimness = 0.7f;

    private static readonly ButtonLook Usable = new(
        new Color(1, 0.5333333f, 0.5333333f), new Color(1, 0.2705882f, 0.313725f), Color.White);

    private static readonly Color UsableStroke = new(0.6823529f, 0.1803921f, 0.1803921f);
    private static readonly Color UnusableStroke = new(0.22745f, 0.3803921f, 0.5254901f);

    public ShameScroller shameScroller = null!;
    public ColorScrollerController colorScrollerController = null!;
    public AddColorScrollerController addColorScrollerController = null!;
    public Entity addColorUI = null!;
    public Image addColorDimmer = null!;
    public ThemeButton addColorButton = null!;
    public Entity notificationSign = null!;
    public Label notificationText = null!;
    public Entity bgDiagonal = null!;

    /// <summary>On the gallery's button; it shows another of the player's illustrations at each opening.</summary>
    public Entity funnyFace = null!;

    /// <summary>The costume at the carousel's centre.</summary>
    public PresentableData? currentShameData;

    /// <summary>
    /// Set along with the button's look, and read at each tap, so what the player sees and what a
    /// tap does agree.
    /// </summary>
    public bool addColorButtonCanWork = true;

    public override void OpenUI() => OpenShameScreen();

    public override void CloseUI() => CloseShameScreen();

    public void OpenShameScreen()
    {
        // Puts the panel at its lower position first, so each opening runs the full way up, even
        // one that interrupts a closing.
        Entity.LocalPosition = Entity.LocalPosition with { Y = -0.5f * Height };
        Slide(0.5f * Height, EaseStyle.QuadEaseOut, decorated: true);
        // Switched off and on again so that it is activated afresh even if it was still active
        // from the last time.
        funnyFace.Active = false;
        funnyFace.Active = true;
        FillUpdatedData();
    }

    public void CloseShameScreen()
    {
        // Keeps a second call from announcing the closing and sending the analytics again.
        if (IsClosed)
        {
            return;
        }

        Slide(-0.5f * Height, EaseStyle.QuadEaseIn, decorated: false);
        CloseAddColorUI();
        RaiseScreenClosed();
        var skins = SkinManager.instance;
        // Reports the costume and colour set for the player, which need not be the costume at the
        // carousel's centre.
        GameServices.Current.Analytics.Send(
            "Shame Selected",
            ("shame", skins.shameDatasOrder[skins.PlayerSkinID]),
            ("color", skins.colorPalettesOrder[skins.PlayerColorID]));
    }

    public void FillUpdatedData()
    {
        // Without a display name the scroller is not told that the account's data has arrived.
        if (!string.IsNullOrEmpty(onlineAccountManager.displayName))
        {
            shameScroller.AccountRequestComplete();
        }
    }

    public void ShameUpdated(PresentableData shameData, int index)
    {
        colorScrollerController.ShameUpdated(shameData.onlineCode, index);
        currentShameData = shameData;
        // Has to follow the assignment above, since it reads the current costume to see whether it
        // is owned.
        SetAddColorButtonColors();
    }

    public void AddColorTapped()
    {
        if (!addColorButtonCanWork || currentShameData is null)
        {
            return;
        }

        // Shrunk before it is activated, so that it grows from almost nothing and is not seen at
        // another size first.
        addColorUI.LocalScale = new Vector2(HiddenScale);
        addColorUI.Active = addColorDimmer.Entity.Active = true;
        Zoom(1, AddColorDimness, AddColorOpenSeconds);
        addColorScrollerController.SetValues(currentShameData);
        Host.Audio.Play(UiSounds.Open);
    }

    /// <summary>
    /// Both are deactivated only when the shrinking ends, or there would be nothing left to watch.
    /// </summary>
    public void CloseAddColorUI() =>
        Zoom(HiddenScale, 0, AddColorCloseSeconds).OnComplete(() => addColorUI.Active = addColorDimmer.Entity.Active = false);

    public void AddedNewColorToTheList() => SetAddColorButtonColors();

    /// <summary>The button works while the player holds a colour token and owns the costume on display.</summary>
    public void SetAddColorButtonColors()
    {
        // An entry for the costume means that it is owned; with no costume at the centre yet, the
        // answer is no.
        var isOwned = currentShameData is not null && onlineAccountManager.colorsByShame.ContainsKey(currentShameData.onlineCode);
        // SetNotification stands on the left so that it runs, and rewrites the count, for a
        // costume that is not owned too. With 3 tokens and such a costume the label reads 3, but
        // the badge stays hidden and the button locked.
        notificationSign.Active = addColorButtonCanWork = SetNotification() >= 1 && isOwned;
        (addColorButtonCanWork ? Usable : ButtonLook.Locked).ApplyTo(addColorButton);
        var stroke = addColorButton.Face.Entity.Child("stroke").Get<Image>();
        stroke.OutlineColor = addColorButtonCanWork ? UsableStroke : UnusableStroke;
        addColorButton.Sound = addColorButtonCanWork ? UiSounds.Click : UiSounds.Error;
    }

    /// <summary>Writes the number of colour tokens on the badge, and returns it.</summary>
    public int SetNotification()
    {
        // Adds up the amounts and not the kinds: 2 of one colour and 1 of another make 3, and no
        // colour goods at all make 0.
        var tokens = onlineAccountManager.playerVirtualGoods.Where(good => good.Key.Contains("COLOR_")).Sum(good => good.Value);
        notificationText.Text = $"{tokens}";
        return tokens;
    }

    protected override void Start()
    {
        base.Start();
        colorScrollerController.ColorUpdated += shameScroller.ColorUpdated;
        shameScroller.ShameUpdated += ShameUpdated;
        shameScroller.ShameSelectedByPlayer += colorScrollerController.ShameSelectedByPlayer;
        // Handlers run in the order they were added, so the colour strip takes in the new colour
        // before the button is judged again.
        addColorScrollerController.AddedNewColor += colorScrollerController.AddedNewColorToTheList;
        addColorScrollerController.AddedNewColor += AddedNewColorToTheList;
        addColorUI.LocalScale = new Vector2(HiddenScale);
        addColorUI.Active = false;
    }

    /// <summary>
    /// Ends any slide in progress so that two do not pull at the same panel. The decoration is
    /// switched alongside the slide, after 0.5 of its 1 second, when the panel is still moving.
    /// </summary>
    private void Slide(float toY, EaseStyle ease, bool decorated)
    {
        Entity.KillTweens();
        Tween.Sequence(Entity)
            .Then(Entity.TweenLocalY(toY, SlideSeconds).Eased(ease))
            .With(Tween.Sequence(Entity).ThenWait(DecorationSeconds).ThenCall(() => bgDiagonal.Active = decorated));
        Host.Audio.Play(UiSounds.Whoosh);
    }

    /// <summary>
    /// Stops both running animations before starting new ones of equal length. The scaling is
    /// returned so that a caller can act when it ends.
    /// </summary>
    private Tween Zoom(float scale, float dimness, float seconds)
    {
        addColorUI.KillTweens();
        addColorDimmer.KillTweens();
        addColorDimmer.TweenAlpha(dimness, seconds);
        return addColorUI.TweenScale(scale, seconds);
    }
}
