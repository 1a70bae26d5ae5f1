namespace PimHoblins.Match;

/// <summary>Builds the scene of each level from its file.</summary>
public static class LevelScene
{
    private const string Folder = "levels/";

    /// <summary>Every file of the levels folder is the scene of its name.</summary>
    public static void Register(AssetLibrary assets)
    {
        foreach (var file in assets.FilesUnder(Folder))
        {
            var name = Path.GetFileNameWithoutExtension(file);
            var isLandscape = name.EndsWith(" landscape", StringComparison.Ordinal);
            assets.AddScene(name, scene => Build(scene, assets.Once(file, LevelFile.Load), isLandscape), isLandscape);
        }
    }

    private static void Build(Scene scene, LevelFile level, bool isLandscape)
    {
        var scenery = new Scenery(scene, level.Theme, isLandscape);
        scenery.AddCamera().Add(new LevelSettings { initialTextOutline = level.IntroOutline, initialTextShadow = level.IntroShadow });
        scenery.AddBackground(level.Background, level.Decor);
        scenery.AddEdges();

        var ground = scene.Create("Platforms");
        foreach (var platform in level.Platforms)
        {
            scenery.AddPlatform(ground, platform);
        }

        var ids = scene.Create("Unique Ids").Add<UniqueIds>();
        foreach (var bird in level.JumpBirds)
        {
            var entity = scene.Instantiate(JumpButtonControl.Template, bird.At);
            entity.Get<JumpButtonControl>().uniqueID = bird.Id;
            entity.Child("Renderer").Get<SpriteView>().FlipX = bird.FacesLeft;
            ids.allSceneComponents.Add(entity);
        }

        var spawns = scene.Create("Instantiation Positions");
        foreach (var (index, point) in level.Spawns.Index())
        {
            spawns.AddChild($"Position {index + 1}", point);
        }

        scene.Create("Mode Settings");
        MatchOverlays.AddTo(scene, isLandscape);
    }
}
