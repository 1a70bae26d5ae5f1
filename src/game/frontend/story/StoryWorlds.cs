using PimHoblins.Match;
using PimHoblins.Player;
using PimHoblins.Theme;

namespace PimHoblins.Frontend;

/// <summary>Makes a template of each world's map: its picture, the dots along its road and the buttons of its stages.</summary>
public static class StoryWorlds
{
    public const string LevelPrefix = "Level ";
    public const string FaceName = "Inside";
    public const string TitleName = "Title";
    public const string StarName = "star";
    public const string DotsName = "dots";
    public const string DotsPrefix = "dots ";
    public const float MapWidth = 300;
    public const float MapHeight = 340;

    private const string MapsFile = "story/maps.json";
    private const string BeaconName = "Beacon";
    private const float LevelSize = 44;
    private const float BossLevelSize = 52;
    private const float DotSize = 9;
    private const float TravellerSize = 50;
    private const float BeaconMargin = 18;

    /// <summary>Each template is named after the term of its world's name.</summary>
    public static List<Template> Load(AssetLibrary assets) =>
    [
        .. assets.ReadJson<Map[]>(MapsFile)
            .Select((map, index) => new Template($"world_{map.Name}", world => Build(world, map, index))),
    ];

    /// <summary>
    /// The player's hoblin, hopping on the stage that is to be played next, in a ring that pulses. The ring lies behind the
    /// stage's face, number and star, which reaches past the button's edge.
    /// </summary>
    public static void AddTraveller(UiRect button)
    {
        var ring = button.Width + BeaconMargin;
        var beacon = button.AddPicture(BeaconName, "effects/bits#ring", ring, ring).Tinted(Tone.Yellow);
        beacon.Entity.Add<OscillateAlpha>();
        beacon.Entity.SiblingIndex = 0;
        var sole = button.Height / 2 - 5;
        var figure = HoblinFigure.AddTo(button, "Traveller", TravellerSize).At(0, sole + TravellerSize * HoblinFigure.SoleDepth);
        figure.Wear(SkinManager.instance.PlayerSkinID);
        figure.Entity.Paint(SkinManager.instance.PlayerColorID);
    }

    private static void Build(Entity entity, Map map, int worldIndex)
    {
        var world = entity.Rect().Sized(MapWidth, MapHeight);
        var firstLevel = worldIndex * GameManager.StagesPerWorld + 1;
        world.AddPicture("Map", map.Picture, MapWidth, MapHeight).Blocking();

        var road = world.AddGroup(DotsName);
        foreach (var (leg, points) in map.Dots.Index())
        {
            var dots = road.AddGroup(DotsPrefix + (firstLevel + leg));
            foreach (var point in points)
            {
                dots.AddBox("dot", Tone.Yellow, DotSize, DotSize, DotSize / 2).Outlined(1.8f).At(point.X, point.Y);
            }
        }

        foreach (var (place, spot) in map.Spots.Index())
        {
            AddLevel(world, firstLevel + place, isBoss: place == map.Spots.Length - 1).At(spot.X, spot.Y);
        }
    }

    private static TapArea AddLevel(UiRect world, int level, bool isBoss)
    {
        var size = isBoss ? BossLevelSize : LevelSize;
        var button = world.AddBox(LevelPrefix + level, Tone.Ink, size, size, size / 2).Entity.Add<TapArea>();
        var inside = size - 2 * Shapes.OutlineWidth;
        var tone = isBoss ? Tone.Red : Tone.Blue;
        var face = button.AddBox(FaceName, Tone.Light(tone), inside, inside, inside / 2);
        (face.GradientTo, face.OutlineWidth, face.OutlineColor) = (tone, 2, Color.White with { A = 0.45f });
        var title = button.AddLabel(TitleName, size * 0.5f, inside - 4, inside - 8).Text($"{level}").At(0, 2);
        title.Wrap = false;
        button.AddPicture(StarName, "story/marks#star", 24, 24).Tinted(Tone.Locked).At(0, -size / 2);

        // The first stage is open before any progress has been stored.
        if (level > 1)
        {
            button.Entity.Add<StoryButton>();
        }

        return button;
    }

    /// <param name="Spots">Where the stages lie, from the map's centre; the last is the boss's.</param>
    /// <param name="Dots">For each stage, the points of the road that leads to it.</param>
    private sealed record Map(string Name, string Picture, Vector2[] Spots, Vector2[][] Dots);
}
