/*
 * Registers a template that builds the consent popup in code, under the path where
 * GdprConsentPopupWindow looks it up. Register has to run before the window's Show, which
 * otherwise logs an error and shows nothing. Build lays out the panel and hands its labels to the
 * window component; their texts follow when Show sets the language.
 */
using Brask.Gdpr.Localization;
using Brask.Gdpr.UI;
using PimHoblins.Theme;

namespace PimHoblins.Frontend;

/// <summary>The template of the consent popup.</summary>
public static class ConsentLayout
{
    private const string TablePath = "consent/texts.csv";
    private const float TextWidth = 250;

    // Languages that share characters but draw them differently.
    private static readonly FontOverride[] Fonts =
    [
        new("ja, ja-JP", "Noto Sans CJK JP"),
        new("ko, ko-KR", "Noto Sans CJK KR"),
        new("zh, zh-CN, zh-SG", "Noto Sans CJK SC"),
        new("zh-TW, zh-HK, zh-Hant", "Noto Sans CJK TC"),
    ];

    public static void Register(AssetLibrary assets) =>
        assets.Add(GdprConsentPopupWindow.TemplatePath, new Template("Consent Popup", Build));

    private static void Build(Entity root)
    {
        var canvas = root.AddCanvas(UiOrder.Curtain - 1);
        canvas.AddDimmer();
        var panel = canvas.AddPanel("Panel", 290, 400).At(0, -6);
        var title = panel.AddRibbon("Title", 230);
        panel.AddRays("Glow", 62).At(0, 122);
        panel.AddPicture("Shield", Icons.Shield, 76, 76).At(0, 122);
        var message = panel.AddLabel("Message", 15, TextWidth, 112, TextStyle.Light).At(0, 22);
        var prompt = panel.AddLabel("Prompt", 13, TextWidth, 44, TextStyle.Light).Tinted(Tone.Yellow).At(0, -59);
        (message.Wrap, prompt.Wrap) = (true, true);
        var privacy = panel.AddButton("Privacy Button", Tone.Blue, 200, 38).WithIcon(Icons.Link).At(0, -106);
        var accept = panel.AddButton("Accept Button", Tone.Green, 230, 56).At(0, -160);
        accept.Keys = [Key.Enter];

        // Read while a popup is being built, not at registration, so the table must be available
        // at that time.
        var table = root.Assets.ReadText(TablePath);
        var window = root.Add(new GdprConsentPopupWindow
        {
            Localization = root.Add(new LocalizationSettings { LocalizationCsv = table, FontOverrides = Fonts }),
            TitleLabel = title,
            MessageLabel = message,
            PromptLabel = prompt,
            PrivacyButtonLabel = privacy.Label,
            YesButtonLabel = accept.Label,
        });
        // The handlers are methods of the window, so the buttons can be wired only after it has
        // been created.
        privacy.OnClick(window.PrivacyButtonClicked);
        accept.OnClick(window.YesButtonClicked);
        // The panel grows from 0.7 to full size in 0.3 seconds of real time, independent of the
        // game's clock.
        panel.Scaled(0.7f).Entity.TweenScale(1, 0.3f).Eased(EaseStyle.BackEaseOut).InRealTime();
    }
}
