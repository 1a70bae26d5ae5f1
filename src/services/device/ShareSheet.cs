namespace PimHoblins.Services;

/// <summary>Shares a text and a link the desktop way: through the clipboard.</summary>
public sealed class ShareSheet(IDesktop desktop)
{
    /// <summary>The text is on the clipboard, and the player should be told so.</summary>
    public event Action? Copied;

    public void Share(string text, string link)
    {
        desktop.CopyToClipboard(text + link);
        Copied?.Invoke();
    }
}
