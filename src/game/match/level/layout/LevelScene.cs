namespace PimHoblins.Match;

/// <summary>Builds the scene of each level from its file.</summary>
public static class LevelScene
{
    private const string Folder = "levels/";

    /// <summary>Every file of the levels folder is the scene of its name.</summary>
    public static void Register(AssetLibrary assets)
    {
        PropMaterials.Register(assets);
        foreach (var file in assets.FilesUnder(Folder))
        {
            Register(assets, Path.GetFileNameWithoutExtension(file), LevelFile.Load(assets, file));
        }
    }

    /// <summary>The worlds that have a level file of that orientation, in order.</summary>
    public static IEnumerable<int> Worlds(AssetLibrary assets, bool isLandscape) =>
        from file in assets.FilesUnder(Folder)
        let level = Parse(Path.GetFileNameWithoutExtension(file))
        where level?.IsLandscape == isLandscape
        orderby level.Value.World
        select level.Value.World;

    /// <summary>The world and orientation that the name of a level scene gives, as in "Level 4 landscape"; null for another.</summary>
    public static (int World, bool IsLandscape)? Parse(string sceneName) =>
        sceneName.Split(' ') is ["Level", var number, .. var rest] && int.TryParse(number, out var world)
            ? (world, rest is ["landscape"])
            : null;

    public static void Register(AssetLibrary assets, string name, LevelFile level)
    {
        var isLandscape = name.EndsWith(" landscape", StringComparison.Ordinal);
        var props = new LevelProps(name, level);
        props.Register(assets);
        assets.AddScene(name, scene => Build(scene, level, props, isLandscape), isLandscape);
    }

    private static void Build(Scene scene, LevelFile level, LevelProps props, bool isLandscape)
    {
        var scenery = new Scenery(scene, level.Theme, isLandscape);
        scenery.AddCamera()
            .Add(new LevelSettings { initialTextOutline = level.IntroOutline, initialTextShadow = level.IntroShadow });
        scenery.AddBackground(level.Background, level.Decor).Add<BackgroundHold>();
        scenery.AddEdges();
        var postFeet = level.BoostPads.Select(pad => PadMount.For(level, isLandscape, pad).FootOf(pad))
            .OfType<Vector2>().ToList();
        scenery.AddGround(level.Platforms, postFeet);
        props.AddTo(scene);

        var spawns = scene.Create("Instantiation Positions");
        foreach (var (index, point) in level.Spawns.Index())
        {
            spawns.AddChild($"Position {index + 1}", point);
        }

        ModeObjects.AddTo(scene, level);
        MatchOverlays.AddTo(scene, isLandscape);
    }
}
