using PimHoblins.Player;

namespace PimHoblins.Match;

/// <summary>Adds the parts of a level that stand still, in the art of one theme.</summary>
public sealed class Scenery(Scene scene, string theme, bool isLandscape)
{
    /// <summary>The outline of a tile lies this far outside the solid shape.</summary>
    private const float Outline = 0.04f;

    /// <summary>Wider than the view by as much as a portrait level is, so that nobody can stand wholly out of sight.</summary>
    private const float LandscapeWidth = 10.84f;

    private const float TeleporterDepth = 4;
    private const float TuftSpacing = 0.85f;

    /// <summary>How far a ledge's props keep from a pad's post, middle to middle, so that none stands against it.</summary>
    private const float RoomAtPosts = 0.45f;

    private Vector2 Size => SizeOf(isLandscape);

    /// <summary>From one edge at which things wrap round to the opposite one.</summary>
    public static Vector2 SizeOf(bool isLandscape) =>
        isLandscape ? new(LandscapeWidth, Utilities.LevelSizeX) : new(Utilities.LevelSizeX, Utilities.LevelSizeY);

    public static Sprite Tile(AssetLibrary assets, string theme, string frame, Vector2 solidSize) =>
        assets.Sprite($"themes/{theme}/tiles#{frame}").Resized(solidSize + new Vector2(2 * Outline));

    public Entity AddCamera()
    {
        var camera = scene.Create(Camera.EntityName);
        camera.Add(new Camera { Size = Camera.DefaultSize * (isLandscape ? Utilities.targetAspect : 1) });
        camera.Add<CameraScaler>();
        camera.Add<CameraZoom>();
        return camera;
    }

    public Entity AddBackground(string picture, IEnumerable<LevelFile.Decoration> decor, Entity? parent = null)
    {
        var background = parent?.AddChild("BG") ?? scene.Create("BG");
        var material = background.Add<FlashController>().flashMaterial;
        background.Add(new SpriteView { Sprite = Art(picture), Order = DrawOrder.Background });
        foreach (var item in decor)
        {
            var drifts = item.Picture.StartsWith("drift", StringComparison.Ordinal);
            var entity = background.AddChild(item.Picture, item.At);
            entity.LocalScale = new Vector2(item.Scale, Math.Abs(item.Scale));
            var order = drifts ? DrawOrder.Drifting : DrawOrder.Decor;
            entity.Add(new SpriteView { Sprite = Art("decor#" + item.Picture), Material = material, Order = order })
                .Alpha = item.Alpha;
            if (drifts)
            {
                entity.TweenLocalX(item.At.X + 0.9f * item.Scale, scene.Host.CosmeticRandom.Range(14f, 22f)).Swaying();
            }
        }

        return background;
    }

    /// <summary>
    /// A platform that crosses an edge of the level goes on at the opposite one. Its props leave room for the pads' posts that
    /// stand on it, whose feet are given.
    /// </summary>
    public void AddGround(IEnumerable<LevelFile.Platform> platforms, IReadOnlyCollection<Vector2> postFeet)
    {
        var ground = scene.Create("Platforms");
        ground.Add<GroundSettings>();
        foreach (var platform in platforms)
        {
            foreach (var x in Repeats(platform.At.X, platform.Width, Size.X))
            {
                foreach (var y in Repeats(platform.At.Y, platform.Height, Size.Y))
                {
                    AddPlatform(ground, platform with { At = new Vector2(x, y) }, postFeet);
                }
            }
        }
    }

    public Entity AddPlatform(Entity parent, LevelFile.Platform platform, IReadOnlyCollection<Vector2>? postFeet = null)
    {
        var size = new Vector2(platform.Width, platform.Height);
        var entity = parent.AddChild("Platform", platform.At);
        entity.Layer = Layers.Ground;
        entity.Add(new BoxCollider { Size = size });
        entity.Add(new SpriteView { Sprite = Tile(scene.Assets, theme, platform.Tile, size), Order = DrawOrder.Platforms });
        entity.Add(new Animator { Clips = scene.Assets.Clips("Animations/Props/Ground") });

        // Scattered by the platform's place, so that a level looks the same every time.
        var scatter = new RandomSource((int)(platform.At.X * 70 + platform.At.Y * 900));
        var top = platform.At.Y + size.Y / 2;
        var posts = (postFeet ?? []).Where(foot => Math.Abs(foot.Y - top) < 0.01f).Select(foot => foot.X).ToList();
        for (var x = scatter.Range(0.25f, TuftSpacing); x < size.X - 0.25f; x += TuftSpacing * scatter.Range(0.6f, 1.5f))
        {
            var at = platform.At.X + x - size.X / 2;
            if (posts.Any(post => Math.Abs(post - at) < RoomAtPosts))
            {
                continue;
            }

            entity.AddChild("Tuft", new Vector2(x - size.X / 2, size.Y / 2))
                .Add(new SpriteView { Sprite = Art($"decor#tuft-{scatter.Range(1, 4)}"), Order = DrawOrder.Platforms - 1 });
        }

        return entity;
    }

    /// <summary>The four teleporters that wrap the level round, and the frame that hides them on wide screens.</summary>
    public void AddEdges()
    {
        var teleports = scene.Create("Teleports");
        teleports.Add(new LevelFrame { HalfWidth = Size.X / 2 - 0.35f, Order = DrawOrder.LevelFrame });

        // How far a character reaches from its centre towards each edge, so that it is the centre that crosses.
        AddEdge(teleports, "Left", "Right", -Vector2.UnitX, 0.25f);
        AddEdge(teleports, "Right", "Left", Vector2.UnitX, 0.25f);
        AddEdge(teleports, "Above", "Below", Vector2.UnitY, 0.4f);
        AddEdge(teleports, "Below", "Above", -Vector2.UnitY, 0.48f);
    }

    /// <summary>Where a thing of that length lies along the level: also at the opposite edge, if it crosses one.</summary>
    public static float[] Repeats(float center, float length, float levelLength) =>
        length < levelLength && Math.Abs(center) + length / 2 > levelLength / 2
            ? [center, center - Math.Sign(center) * levelLength]
            : [center];

    private void AddEdge(Entity teleports, string name, string opposite, Vector2 outwards, float reach)
    {
        var across = Vector2.Abs(outwards);
        var teleporter = teleports.AddChild(
            "Teleporter " + name, outwards * (Size / 2 + new Vector2(reach + TeleporterDepth / 2)));
        teleporter.Layer = Layers.Edge;
        teleporter.Add(new BoxCollider { IsTrigger = true, Size = across * TeleporterDepth + (Vector2.One - across) * Size * 3 });
        teleporter.Add(new Teleporter
        {
            spawner = teleports.AddChild("Spawner " + opposite, -outwards * (Size / 2 - new Vector2(0.08f))),
            teleportDirection = outwards.X == 0 ? TeleportDirection.Vertical : TeleportDirection.Horizontal,
        });
    }

    private Sprite Art(string name) => scene.Assets.Sprite($"themes/{theme}/{name}");
}
