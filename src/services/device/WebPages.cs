using PimHoblins.Engine;
using PimHoblins.Protocol;

namespace PimHoblins.Services;

/// <summary>Opens the rating page and the privacy policy: the server's own, unless a stored setting names another.</summary>
public sealed class WebPages(Uri server, IDesktop desktop, StoredSettings settings, GameLog log)
{
    public const string RatingPageSetting = "RatingPageUrl";
    public const string PrivacyPolicySetting = "PrivacyPolicyUrl";

    public void OpenRatingPage() => Open(RatingPageSetting, BackendRoutes.Rating);

    public void OpenPrivacyPolicy() => Open(PrivacyPolicySetting, BackendRoutes.PrivacyPolicy);

    /// <summary>The address if it is http or https; any other kind could start a program.</summary>
    internal static Uri? Parse(string address) =>
        Uri.TryCreate(address, UriKind.Absolute, out var page) && page.Scheme is "http" or "https" ? page : null;

    private void Open(string setting, string defaultPath)
    {
        var address = settings.GetString(setting);
        if (Parse(address.Length > 0 ? address : new Uri(server, defaultPath).AbsoluteUri) is { } page)
        {
            desktop.OpenInBrowser(page);
        }
        else
        {
            log.Warning($"The setting {setting} must be an http or https address.");
        }
    }
}
