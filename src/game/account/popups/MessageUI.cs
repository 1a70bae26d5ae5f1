using PimHoblins.Player;
using PimHoblins.Theme;

namespace PimHoblins.Account;

/// <summary>Presents a reward or a piece of good news: a title, a message, and a prize or any other picture.</summary>
public sealed class MessageUI : PopupWindow
{
    public static readonly Vector2 PresentationPlace = new(0, -23);

    /// <summary>The free picture; callers set its sprite and size.</summary>
    public Image presentation = null!;

    public ColorsChanger colorsChanger = null!;
    public Label title = null!;
    public Label message = null!;
    public List<PimPassNextPrize> pimPassNextPrizes = [];

    /// <summary>Raised as the popup begins to close; a handler may open it again.</summary>
    public event Action? RewardClosed;

    public override void Open()
    {
        FinishMoving();
        if (IsClosed)
        {
            base.Open();
            presentation.Entity.Active = true;
            Host.Audio.Play(UiSounds.Reward);
        }
    }

    public override void Close()
    {
        if (!IsClosed)
        {
            base.Close();
            presentation.Entity.LocalPosition = PresentationPlace;
            RewardClosed?.Invoke();
        }
    }

    public void ChangeTitle(string text) => title.Text = text;

    public void ChangeMessage(string text) => message.Text = text;

    public void ShowPassPrize(PresentableData prizeData)
    {
        Open();
        presentation.Entity.Active = false;
        pimPassNextPrizes.Show(prizeData);
    }

    public void CleanActivePrize() => pimPassNextPrizes.ForEach(prize => prize.Entity.Active = false);
}
