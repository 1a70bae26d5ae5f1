using PimHoblins.Theme;

namespace PimHoblins.Frontend;

/// <summary>A screen that slides up over the main menu. Its position is measured from the bottom of the screen.</summary>
public abstract class AboveMainMenu : SceneManager
{
    private const float OpenSeconds = 1;
    private const float CloseSeconds = 0.7f;
    private const float ClosedNoticeSeconds = 0.4f;

    /// <summary>An area that takes half of the extra height of a tall screen.</summary>
    public UiRect? resolutionContent;

    private UiGroup visibility = null!;

    /// <summary>Raised once the panel has all but left the screen.</summary>
    public event Action? ScreenClosed;

    public bool IsClosed => Entity.LocalPosition.Y < -0.4f * Height;

    public bool CoversScreen => Entity.LocalPosition.Y >= 0.5f * Height;

    protected float Height => this.Rect().Height;

    public virtual void OpenUI()
    {
        Entity.CompleteTweens();
        Entity.TweenLocalY(0.5f * Height, OpenSeconds).ElasticOut(0.3f, 1);
        Host.Audio.Play(UiSounds.Whoosh);
    }

    public virtual void CloseUI()
    {
        if (IsClosed)
        {
            return;
        }

        Entity.CompleteTweens();
        Entity.TweenLocalY(-0.5f * Height, CloseSeconds).Eased(EaseStyle.SineEaseIn);
        After(Wait.RealSeconds(ClosedNoticeSeconds), RaiseScreenClosed);
    }

    public virtual void AdjustSize(Vector2 sizeDifference) => resolutionContent?.Height += 0.5f * sizeDifference.Y;

    protected void RaiseScreenClosed() => ScreenClosed?.Invoke();

    // The entity stays active so that the panel can work while closed; it only must not cost any drawing.
    protected override void OnLateFrame()
    {
        visibility ??= Entity.Get<UiGroup>();
        visibility.BlocksPointer = Entity.LocalPosition.Y > -0.5f * Height;
        visibility.Alpha = visibility.BlocksPointer ? 1 : 0;
    }
}
