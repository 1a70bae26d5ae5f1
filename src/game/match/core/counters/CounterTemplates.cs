using PimHoblins.Player;
using PimHoblins.Theme;

namespace PimHoblins.Match;

/// <summary>The strip at the top of a match: a counter for each spawn point, and the pause button.</summary>
public static class CounterTemplates
{
    private const float Width = 70;
    private const float Height = 24;
    private const float Pitch = 74;
    private const float HeartSize = 16.5f;
    private const float HeartPitch = 15.5f;
    private const float PauseSize = 38;
    private const float PausePictureSize = 30;

    /// <summary>In portrait the row moves left, to leave the pause button its corner.</summary>
    private const float PortraitShift = -18;

    /// <summary>The counters' plates over the level, which shows through them.</summary>
    public static readonly Color PlateOnTheLevel = Tone.Ink.WithAlpha(0.78f);

    public static readonly Color PlateOnTheBar = Tone.Night;

    public static string HeartsCanvasName(bool isLandscape) => isLandscape ? "Canvas Hearts Landscape" : "Canvas Hearts";

    public static Template HeartsCanvas(bool isLandscape) => Strip(HeartsCanvasName(isLandscape), isLandscape, AddHearts);

    public static Template PointsCanvas(bool isLandscape) =>
        Strip(isLandscape ? "Canvas Points Landscape" : "Canvas Points", isLandscape, AddPoints);

    /// <summary>A row of hearts with its <see cref="HeartManager"/>.</summary>
    public static Component AddHearts(Component parent, string name)
    {
        var counter = AddPlate(parent, name);
        for (var i = 0; i < HeartManager.HeartCount; i++)
        {
            var heart = counter.AddPicture($"heart{i + 1}", PointsManager.DisabledSprite, HeartSize, HeartSize);
            heart.At((i - (HeartManager.HeartCount - 1) / 2f) * HeartPitch, 0).Entity.AddPaintable();
        }

        return counter.Entity.Add<HeartManager>();
    }

    private static Component AddPoints(Component parent, string name)
    {
        var counter = AddPlate(parent, name);
        counter.AddPicture("life", PointsManager.DisabledSprite, 20, 20).At(-21, 0).Entity.AddPaintable();
        counter.AddLabel("points", 18, 42, Height).Text("0").At(9, CoinsUIManager.RestingY);
        return counter.Entity.Add<CoinsUIManager>();
    }

    private static Image AddPlate(Component parent, string name) =>
        parent.AddBox(name, PlateOnTheLevel, Width, Height, Height / 2);

    /// <summary>
    /// Above a landscape level the strip spans the window, so that where a window of another shape leaves a bar over the
    /// level that holds it, it sits in it.
    /// </summary>
    private static Template Strip(string name, bool isLandscape, Func<Component, string, Component> add) => new(name, entity =>
    {
        var canvas = entity.AddCanvas(UiOrder.Hud);
        canvas.SpansWindow = isLandscape;
        var pieces = new List<Entity>();
        for (var i = 0; i < Utilities.MaxPlayersPerMatch; i++)
        {
            var x = (i - (Utilities.MaxPlayersPerMatch - 1) / 2f) * Pitch + (isLandscape ? 0 : PortraitShift);
            pieces.Add(add(canvas, $"Life{i + 1}").Pin(Anchor.Top, x, -CounterStrip.FromLevelTop).Entity);
        }

        // In the level's corner: a window wider than the level shows bars beside it.
        var levelWidth = isLandscape ? Canvas.LongSide : Canvas.ShortSide;
        var pause = canvas.AddTapArea("Pause Button", PauseSize, PauseSize)
            .Pin(Anchor.Top, levelWidth / 2 - 20, -CounterStrip.FromLevelTop);
        var picture = pause.AddPicture("Image", "screens/pause-button", PausePictureSize, PausePictureSize);

        // Drawn over the picture, which it hides once shown: a see-through button looks disabled on the dark bar.
        var plate = pause.AddCard("Plate", Tone.Steel, PausePictureSize, PausePictureSize - 2).At(0, 1);
        plate.AddPicture("Icon", Icons.Pause, 18, 18);
        pieces.Add(pause.Entity);

        var strip = entity.Add(new BarStrip { canvas = canvas, pieces = [.. pieces], fromEdge = CounterStrip.FromLevelTop });
        entity.Add(new CounterStrip
        {
            strip = strip,
            plates = [.. pieces.SkipLast(1).Select(piece => piece.Get<Image>())],
            pausePicture = picture,
            pausePlate = plate.Entity.Add<UiGroup>(),
        });
    });
}
