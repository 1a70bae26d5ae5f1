namespace PimHoblins.Services;

/// <summary>The desktop of a game without a window: it only remembers what it was asked to do.</summary>
public sealed class HeadlessDesktop : IDesktop
{
    public string Locale { get; set; } = "en-US";

    public string Clipboard { get; private set; } = "";

    public List<Uri> OpenedPages { get; } = [];

    public void CopyToClipboard(string text) => Clipboard = text;

    public void OpenInBrowser(Uri address) => OpenedPages.Add(address);
}
