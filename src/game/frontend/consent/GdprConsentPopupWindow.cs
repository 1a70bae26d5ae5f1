using Brask.Gdpr.Localization;

namespace Brask.Gdpr.UI;

/// <summary>Asks the player to accept the data terms. It stays, over any scene, until they do.</summary>
public sealed class GdprConsentPopupWindow : Component
{
    public const string TemplatePath = "Brask/GdprConsentPopupWindow";

    public required LocalizationSettings Localization;
    public required Label TitleLabel;
    public required Label MessageLabel;
    public required Label PromptLabel;
    public required Label PrivacyButtonLabel;
    public required Label YesButtonLabel;

    public event Action? OnClose;

    public static bool IsOpen => GameHost.Current.Find<GdprConsentPopupWindow>() is { Exists: true };

    /// <summary>Asks only where an answer is needed and missing; the callback hears whether tracking is allowed.</summary>
    public static void ShowIfRequired(Action<bool>? onDone)
    {
        CoroutineRunner.Run("GdprPopupCoroutineRunner", Decide());

        IEnumerator<Wait> Decide()
        {
            yield return Wait.Until(() => Gdpr.IsInitialized);
            if (Gdpr.IsConsentPromptRequired)
            {
                Show(onDone);
            }
            else
            {
                onDone?.Invoke(Gdpr.IsTrackingAllowed);
            }
        }
    }

    public static void Show(Action<bool>? onClose) => Show(null, onClose);

    public static void Show(string? languageCode, Action<bool>? onClose)
    {
        var host = GameHost.Current;
        if (host.Assets.Find<Template>(TemplatePath) is not { } template)
        {
            host.Log.Error("[GdprLocalization] GdprConsentPopupWindow prefab not found. Popup won't show.");
            return;
        }

        var window = host.Add(host.Scene.Instantiate(template).Get<GdprConsentPopupWindow>());
        window.Entity.Persistent = true;
        window.SetLanguage(languageCode);
        window.OnClose += () => onClose?.Invoke(Gdpr.IsTrackingAllowed);
    }

    /// <summary>No code means the desktop's language.</summary>
    public void SetLanguage(string? languageCode)
    {
        Localization.SetLanguage(languageCode);
        Localization.SetLabel(TitleLabel, "gdpr_title");
        Localization.SetLabel(MessageLabel, "gdpr_message1");
        Localization.SetLabel(PromptLabel, "gdpr_message2");
        Localization.SetLabel(PrivacyButtonLabel, "gdpr_privacypolicy_button");
        Localization.SetLabel(YesButtonLabel, "gdpr_accept_button");
    }

    public void PrivacyButtonClicked() => GameServices.Current.Pages.OpenPrivacyPolicy();

    public void YesButtonClicked()
    {
        Gdpr.IsTrackingAllowed = true;
        Close();
        OnClose?.Invoke();
    }

    /// <summary>
    /// Puts the question away unanswered, for a screen that can go on without the answer. Nothing is stored, so tracking
    /// stays off and the question comes back the next time it is asked.
    /// </summary>
    public void Dismiss() => Close();

    private void Close()
    {
        // Hidden at once, so that a second press in the same frame finds no button.
        Entity.Active = false;
        Entity.Destroy();
    }
}
