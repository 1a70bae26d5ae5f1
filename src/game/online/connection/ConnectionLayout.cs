using PimHoblins.Player;
using PimHoblins.Theme;

namespace PimHoblins.Online;

/// <summary>Where the state of the connection is shown.</summary>
public static class ConnectionLayout
{
    private const float IconSize = 28;

    /// <summary>Puts the warnings in a level's corner, and returns the label beside them that is to show the ping.</summary>
    public static Entity AddTo(Scene scene, string readoutName)
    {
        var canvas = scene.Create("Connection Canvas").AddCanvas(UiOrder.Hud);

        // Amber while some stomps are refused for being late, red once all are.
        AddWarning("Wifi Low", Tone.Yellow, PlayerCollisionKill.HighestTrustedPing + 1, PlayerCollisionKill.LowestRefusedPing);
        AddWarning("Wifi Lost", Tone.Red, PlayerCollisionKill.LowestRefusedPing, int.MaxValue);
        return canvas.AddLabel(readoutName, 9, 56, 14).Aligned(TextAlign.Right).Pin(Anchor.TopRight, -33, -40).Entity;

        void AddWarning(string name, Color tone, int min, int max) => canvas
            .AddPicture(name, "online/weak-signal", IconSize, IconSize).Tinted(tone.WithAlpha(0)).Pin(Anchor.TopRight, -20, -18)
            .Entity.Add(new WifiLow { min = min, max = max });
    }

    public static TapArea AddLagToggle(Component parent)
    {
        var button = parent.AddTapArea("Lag Button", 124, 32);
        var plate = button.AddBox("Plate", Color.White, 124, 32, 16).Outlined();
        var toggle = button.Entity.Add(new TestLag { image = plate, text = button.AddLabel("Text", 14, 110, 26) });
        return button.OnClick(toggle.IncreaseDecreaseLag);
    }
}
