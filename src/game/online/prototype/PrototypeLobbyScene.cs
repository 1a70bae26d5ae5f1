/*
 * Builds the prototype lobby in code and hands its pieces to OnlineModeMenu, which moves and shows
 * them as members come and go. The places, the figures and the marker share one set of x
 * positions, so a member's place in the room picks the same column for all three. Button handlers
 * are chained in the order in which their steps have to happen.
 */
using PimHoblins.Player;
using PimHoblins.Theme;

namespace PimHoblins.Online;

/// <summary>The scene of <see cref="OnlineModeMenu"/>. Nothing in the game leads to it; <c>--scene</c> opens it.</summary>
public static class PrototypeLobbyScene
{
    private const float Pitch = 76;
    private const float FigureSize = 76;

    /// <summary>
    /// OnlineModeMenu finds the button by the path Panel/Panel/Button, so the dimmer, the panel and
    /// the button have to keep these names and this nesting.
    /// </summary>
    private static Template ErrorPanel { get; } = new("Connection Error Canvas", entity =>
    {
        var panel = entity.AddCanvas(UiOrder.Popup).AddDimmer("Panel").AddPanel("Panel", 270, 290);
        panel.AddPicture("Picture", "ui/empty#no-connection", 160, 120).At(0, 66);
        panel.AddLabel("Message", 16, 236, 62).Term("ConnectionEror").At(0, -32);
        panel.AddButton("Button", Tone.Yellow, 140, 48).Term("ok!").At(0, -102);
    });

    public static void Build(Scene scene)
    {
        var canvas = LobbyScene.AddStage(scene, "lobbyTitle");
        var panel = canvas.AddPanel("Room", 316, 170).At(0, 98);
        panel.AddRibbon("Mode", 250).Term("subtitle_GameModeBattle");
        // Subtracting 1.5 centres a row of four: indices 0 to 3 give -114, -38, 38 and 114.
        List<float> places = [.. Enumerable.Range(0, Utilities.MaxPlayersPerMatch).Select(index => (index - 1.5f) * Pitch)];
        places.ForEach(x => panel.AddWell("Place", Pitch - 6, 126).At(x, -10));
        // One figure for each place and in the same order, as the menu uses one index for both
        // lists.
        var slots = places.Select((_, index) => AddSlot(canvas, index)).ToList();

        // Hidden until the menu knows the local member's place and moves the marker above it.
        var marker = canvas.AddPicture("Me", "hoblin/marker", 24, 24).At(0, 138).Hidden().Entity;
        marker.AddPaintable();
        marker.Paint(SkinManager.instance.PlayerColorID);
        marker.TweenLocalY(132, 0.8f).Swaying();
        canvas.AddLabel("Ping", 16, 140, 24).At(0, -16).Entity.Add(new PingMeter { Prefix = "ping: " });
        canvas.AddPicture("Mode Picture", "ui/modes#battle", 84, 84).At(0, -82);
        ConnectionLayout.AddLagToggle(canvas).Pin(Anchor.Bottom, 0, 36);

        var start = canvas.AddButton("Start Button", Tone.Yellow, 200, 62).Term("go").At(0, -174);
        var controller = scene.Create("Online Mode Menu");
        // The menu sends its remote call through this view, so the two share an entity; the fixed
        // id is the same on every client that builds the scene.
        controller.Add(new NetworkView { Id = 1 });
        var menu = controller.Add(new OnlineModeMenu
        {
            startControl = start.Entity,
            players = slots,
            playerPosition = places,
            errorConnectionCanvas = ErrorPanel,
            meIndicator = marker,
        });
        // Closing the room comes first, so that nobody joins after the players have been counted
        // for the match.
        start.OnClick(menu.StartRandomBattleLevel).OnClick(menu.LoadLevel);
        // The wish to leave is noted before the connection drops, and the scene is left last.
        canvas.AddBackButton().OnClick(menu.ReturnToMenu).OnClick(menu.Room.Disconnect).OnClick(menu.ReturnButtonPressed)
            .Keys = [Key.Escape];
    }

    /// <summary>It waits beside the screen until its member arrives.</summary>
    private static Entity AddSlot(Canvas canvas, int index)
    {
        // Starts a figure's width past the canvas width; RefreshSlots later replaces the whole
        // position.
        var slot = canvas.AddGroup($"Player {index + 1}").At(canvas.Size.X + FigureSize, 0);
        LobbySeats.AddOccupant(slot.AddGroup("Seat").At(0, -18), FigureSize, costume: 0, palette: index);
        return slot.Entity;
    }
}
