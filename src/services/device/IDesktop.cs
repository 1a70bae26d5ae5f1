namespace PimHoblins.Services;

/// <summary>What the services need of the operating system. Called on the game's thread.</summary>
public interface IDesktop
{
    /// <summary>The player's preferred locale, such as "en-US", "pt-BR" or "ja".</summary>
    string Locale { get; }

    void CopyToClipboard(string text);

    /// <summary>Shows a page in the player's browser. The address is always http or https.</summary>
    void OpenInBrowser(Uri address);
}
