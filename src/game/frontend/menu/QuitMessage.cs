/*
 * Builds and runs the quit question. AddTo creates the dimmer and panel hidden, with the component
 * on the surrounding layer; OpenScreen zooms the panel in, and the two buttons lead to QuitApp or
 * CloseScreen.
 */
using PimHoblins.Theme;

namespace PimHoblins.Frontend;

/// <summary>Asks whether the player really wants to leave the game.</summary>
public sealed class QuitMessage : Component
{
    private const float SmallScale = 0.01f;
    private const float ZoomSeconds = 0.4f;

    public required Entity content;
    public required Entity dimmer;

    public static QuitMessage AddTo(Component parent)
    {
        var layer = parent.AddLayer("Quit Message");
        var dimmer = layer.AddDimmer().Hidden();
        var panel = layer.AddPanel("Content", 270, 250).Hidden();
        // Created before the buttons, whose click handlers are bound to this instance.
        var quit = layer.Entity.Add(new QuitMessage { content = panel.Entity, dimmer = dimmer.Entity });
        panel.AddRibbon("Title", 200).Term("quitTitle");
        panel.AddHoblin("sad", 120).At(0, 42);
        panel.AddLabel("Message", 16, 230, 44, TextStyle.Light).Term("quitQuestion").At(0, -30);
        panel.AddButton("Quit Button", Tone.Red, 110, 46).Term("quit").At(-60, -85).OnClick(quit.QuitApp);
        panel.AddButton("Stay Button", Tone.Green, 110, 46).Term("stay").At(60, -85).OnClick(quit.CloseScreen);
        return quit;
    }

    public void OpenScreen()
    {
        // Stops a closing zoom still under way, whose completion would otherwise hide the panel
        // just opened.
        content.KillTweens();
        content.Active = dimmer.Active = true;
        content.LocalScale = new Vector2(SmallScale);
        content.TweenScale(1, ZoomSeconds);
        Host.Audio.Play(UiSounds.Open);
    }

    public void CloseScreen()
    {
        content.KillTweens();
        // Panel and dimmer stay active until the zoom ends, so the shrinking can be seen.
        content.TweenScale(SmallScale, ZoomSeconds).OnComplete(() => content.Active = dimmer.Active = false);
    }

    /// <summary>
    /// Only raises a flag on the host; the method itself ends nothing.
    /// </summary>
    public void QuitApp() => Host.QuitRequested = true;
}
