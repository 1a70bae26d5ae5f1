/*
 * Lays out the lobby screen and creates the Launcher that runs it. Build puts the player count,
 * the seats, the search status and a tip on the stage from AddStage, then gives the count and the
 * seats to the launcher, which updates them as members come and go.
 */
using PimHoblins.Frontend;
using PimHoblins.Match;
using PimHoblins.Theme;

namespace PimHoblins.Online;

/// <summary>What the lobby looks like.</summary>
public static class LobbyScene
{
    /// <summary>
    /// Shared with Launcher, which sets the same parameter on the count label; the two must use one
    /// name.
    /// </summary>
    public const string PlayerCountParameter = "NUMBEROFPLAYERS";

    private const float ContentWidth = 300;

    public static void Build(Scene scene)
    {
        var canvas = AddStage(scene, "lobbyTitle");
        var count = canvas.AddLabel("Searching", 22, ContentWidth, 30).Term("lobbyPlayers").Tinted(Tone.Yellow).At(0, 214);
        // Matches the seats, which start with the player's own taken, until the launcher reports
        // the room's real count.
        count.SetParameter(PlayerCountParameter, "1");
        var seats = LobbySeats.AddTo(canvas, "Seats").At(0, 6);

        var searching = canvas.AddPill("Status", 250, 32).At(0, -120);
        searching.AddSpinner("Spinner", 22).Pin(Anchor.Left, 18);
        searching.AddLabel("Text", 14, 0, 0, TextStyle.Light).Stretch(40, 3, 14, 3).Aligned(TextAlign.Left)
            .Term("lobbySearching").Entity.Add<TextAnimator>();

        var isLocal = GameServices.Current.Server.IsLoopback;
        // With a local server the tip moves up to make room for the notice: centres at -182 and
        // -254 with heights of 62 leave a gap of 10. Otherwise it sits lower by itself.
        canvas.AddTipBox("Tip", ContentWidth, 62).At(0, isLocal ? -182 : -214);
        if (isLocal)
        {
            var notice = canvas.AddWell("Local Notice", ContentWidth, 62).At(0, -254);
            notice.AddPicture("Icon", Icons.Globe, 26, 26).Pin(Anchor.Left, 22);
            notice.AddLabel("Text", 12, 0, 0, TextStyle.Light).Stretch(42, 5, 8, 5).Aligned(TextAlign.Left)
                .Term("lobbyLocalOnly");
        }

        // Created after the label and the seats, since the launcher requires both.
        var launcher = scene.Create("Launcher").Add(new Launcher { searchingText = count, seats = seats });
        // Escape does the same as the button: it leaves the room, disconnects and returns to the
        // menu.
        canvas.AddBackButton().OnClick(launcher.ReturnToMenu).Keys = [Key.Escape];
    }

    /// <summary>The camera, the backdrop and the title that both lobbies have.</summary>
    public static Canvas AddStage(Scene scene, string titleTerm)
    {
        var canvas = scene.AddScreen();
        // Added first, so that the title and whatever the caller adds lie over it.
        canvas.AddBackdrop(Tone.Blue, Tone.Violet);
        canvas.AddLabel("Title", 26, 220, 38).Term(titleTerm).Pin(Anchor.Top, 0, -28);
        return canvas;
    }
}
