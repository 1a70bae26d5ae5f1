using PimHoblins.Theme;

namespace PimHoblins.Account;

/// <summary>A window that zooms in over a dimmed screen. It counts as open until it has zoomed out again.</summary>
public abstract class PopupWindow : Component
{
    private const float Dimness = 0.58f;
    private const float FadeSeconds = 0.55f;
    private const float ZoomOutSeconds = 0.4f;

    public Entity content = null!;
    public Image darkBG = null!;

    public bool IsClosed => !content.Active;

    public virtual void Open()
    {
        if (!IsClosed)
        {
            return;
        }

        // The dimmer takes longer to leave than the window, and would otherwise still be on its way out.
        darkBG.KillTweens();
        darkBG.Entity.Active = content.Active = true;
        darkBG.TweenAlpha(Dimness, FadeSeconds);
        content.LocalScale = new Vector2(0.001f);
        content.TweenScale(1, FadeSeconds);
        Host.Audio.Play(UiSounds.Open);
    }

    public virtual void Close()
    {
        if (IsClosed)
        {
            return;
        }

        content.KillTweens();
        darkBG.KillTweens();
        content.LocalScale = Vector2.One;
        content.TweenScale(0.01f, ZoomOutSeconds).OnComplete(() => content.Active = false);
        darkBG.TweenAlpha(0, FadeSeconds).OnComplete(() => darkBG.Entity.Active = false);
    }

    /// <summary>Ends an opening or a closing at once, so that a window that was closing can be opened anew.</summary>
    protected void FinishMoving()
    {
        content.CompleteTweens();
        darkBG.CompleteTweens();
    }
}
