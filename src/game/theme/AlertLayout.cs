/*
 * Builds the alert on a canvas, from dimmer and panel to message and buttons, starts its pop-in
 * and sound, and returns the buttons in the order of the alert's texts so that the caller can tell
 * them apart.
 */
namespace PimHoblins.Theme;

/// <summary>The look of the modal alert.</summary>
public static class AlertLayout
{
    private const float Width = 280;
    private const float Margin = 20;
    private const float ButtonGap = 10;
    private const float WidestButton = 170;
    private const int ShortMessage = 70;

    public static IReadOnlyList<Button> Build(Canvas canvas, AlertMessage alert)
    {
        canvas.AddDimmer();
        var panel = canvas.AddPanel("Panel", Width, alert.Message.Length > ShortMessage ? 230 : 190);
        panel.AddRibbon("Title", 220).Text(alert.Title).Rich = false;
        var sheet = panel.AddBox("Sheet", Tone.Cream, 0, 0, 12).Outlined(2).Stretch(16, 30, 16, 74);
        sheet.AddLabel("Message", 16, 0, 0, TextStyle.Dark).Stretch(10, 8, 10, 8).Text(alert.Message).Rich = false;

        var count = alert.Buttons.Count;
        // Two buttons get (280 - 40 - 10) / 2 = 115 each, centred at -62.5 and 62.5; a single one
        // is capped at 170.
        var width = Math.Min(WidestButton, (Width - Margin * 2 - ButtonGap * (count - 1)) / count);
        var lastTone = alert.IsDangerous ? Tone.Red : Tone.Green;
        var buttons = alert.Buttons.Select((text, i) => panel
            .AddButton("Button", i == count - 1 ? lastTone : Tone.Steel, width, 46)
            .Text(text)
            .Pin(Anchor.Bottom, (i - (count - 1) / 2f) * (width + ButtonGap), 39)).ToList();

        // Runs in real time, so the alert still opens while the game's clock is stopped.
        panel.Scaled(0.7f).Entity.TweenScale(1, 0.25f).Eased(EaseStyle.BackEaseOut).InRealTime();
        canvas.Host.Audio.Play(UiSounds.Notify);
        return buttons;
    }
}
