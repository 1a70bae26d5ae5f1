using PimHoblins.Theme;

namespace PimHoblins.Match;

/// <summary>The pause overlay: an emblem over the dimmed level, and a panel that bounces up from the bottom edge.</summary>
public static class PauseTemplates
{
    public static Template Overlay { get; } = new("Pause Canvas", entity =>
    {
        var isLandscape = entity.Host.Screen.IsLandscape;
        var canvas = entity.AddCanvas(UiOrder.Popup);

        // Over a landscape level the steering buttons may sit in a bar of the window, and are dimmed with the level.
        canvas.SpansWindow = isLandscape;
        var fade = canvas.AddBox("Fade", Tone.Ink, 0, 0).Stretch().Blocking();
        var dither = canvas.AddPicture("Dither", "screens/dither", 0, 0).Tinted(Tone.Ink).Stretch();

        var emblem = canvas.AddGroup("Emblem").At(0, isLandscape ? 78 : 70).Scaled(0);
        emblem.AddLabel("Title", 52, 300, 70).Term("paused");
        if (!isLandscape)
        {
            emblem.AddCard("Disc", Tone.Sky, 92, 92).At(0, 88).AddPicture("Icon", Icons.Pause, 58, 58);
        }

        // The panel's heights count from the middle of a standard portrait screen, whatever the shape of this one.
        var bottom = -canvas.PictureSize.Y / 2;
        var panel = canvas.AddGroup("Bottom Edge").At(0, bottom + Canvas.LongSide / 2).AddPanel("Panel", 264, 152);
        var pause = entity.Add(new PauseController
        {
            ditherImage = dither,
            fadeImage = fade,
            emblem = emblem.Entity,
            panelTransform = panel.Entity,
        });
        panel.At(0, pause.panelHeight);
        panel.AddButton("Continue Button", Tone.Green, 224, 60).Term("continue").WithIcon(Icons.Play).At(0, 27)
            .OnClick(pause.ContinueGame).Keys = [Key.Escape, Key.Enter];
        panel.AddButton("Menu Button", Tone.Blue, 224, 46).Term("backToMenu").WithIcon(Icons.Home).At(0, -35)
            .OnClick(pause.GoToMenu);
    });
}
