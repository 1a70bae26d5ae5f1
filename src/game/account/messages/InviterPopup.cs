/*
 * Fills the widgets of a main menu popup from an inviter and zooms the popup open, leaving the
 * question and its answers to the derived popups, which open it with Introduce and close it with
 * Hide.
 */
using PimHoblins.Player;
using PimHoblins.Theme;

namespace PimHoblins.Account;

/// <summary>A popup of the main menu that introduces another player and asks a question about them.</summary>
public abstract class InviterPopup : Component
{
    protected const float ZoomSeconds = 0.4f;
    protected const float SmallScale = 0.01f;

    public int shameID;
    public int colorID;
    public Entity content = null!;
    public Entity dimmer = null!;
    public Label friendName = null!;
    public Label friendRank = null!;
    public Label inviteText = null!;
    public Image friendChar = null!;
    public ColorsChanger colorChanger = null!;

    public void SetValues() => Portraits.Draw(friendChar, colorChanger, shameID, colorID);

    protected void Introduce(Inviter inviter)
    {
        (friendName.Text, friendRank.Text, shameID, colorID) = inviter;
        SetValues();
        // Stops a zoom still running from an earlier introduction, so that it cannot fight the new
        // one, which starts again from SmallScale.
        content.KillTweens();
        content.Active = dimmer.Active = true;
        content.LocalScale = new Vector2(SmallScale);
        content.TweenScale(1, ZoomSeconds);
        Host.Audio.Play(UiSounds.Notify);
    }

    protected void Hide() => content.Active = dimmer.Active = false;
}
