namespace PimHoblins.Account;

/// <summary>Tells the player that something was refused or has run out.</summary>
public sealed class BadMessageUI : PopupWindow
{
    public Label message = null!;

    public void ChangeMessage(string text) => message.Text = text;

    public void Show(string text)
    {
        ChangeMessage(text);
        Open();
    }
}
