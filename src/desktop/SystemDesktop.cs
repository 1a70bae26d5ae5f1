/*
 * Passes the game's requests to SDL. A clipboard or browser that fails is logged as a warning, and
 * the caller is not told. The locale is read once, on construction, so a later change of the
 * system's language goes unnoticed.
 */
using Microsoft.Extensions.Logging;
using PimHoblins.Services;
using static SDL.SDL3;

namespace PimHoblins.Desktop;

/// <summary>The operating system's clipboard, browser and language.</summary>
internal sealed unsafe class SystemDesktop(ILogger log) : IDesktop
{
    private const string FallbackLocale = "en-US";

    public string Locale { get; } = PreferredLocale();

    public void CopyToClipboard(string text)
    {
        if (!SDL_SetClipboardText(text))
        {
            log.LogWarning("The clipboard could not be written: {Reason}", SDL_GetError());
        }
    }

    public void OpenInBrowser(Uri address)
    {
        if (!SDL_OpenURL(address.AbsoluteUri))
        {
            log.LogWarning("No browser could be opened for {Address}: {Reason}", address, SDL_GetError());
        }
    }

    private static string PreferredLocale()
    {
        int count;
        var locales = SDL_GetPreferredLocales(&count);
        // The first entry is the user's favourite. Both strings are read before SDL_free releases
        // the list.
        var language = count > 0 ? PtrToStringUTF8(locales[0]->language) : null;
        var country = count > 0 ? PtrToStringUTF8(locales[0]->country) : null;
        SDL_free((IntPtr)locales);
        // "de" with "AT" gives "de-AT", "de" alone stays "de".
        return language == null ? FallbackLocale : country == null ? language : $"{language}-{country}";
    }
}
