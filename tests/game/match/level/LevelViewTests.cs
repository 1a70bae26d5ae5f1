using PimHoblins.Frontend;
using PimHoblins.Match;

namespace PimHoblins.Tests;

public sealed class LevelViewTests
{
    /// <summary>A hoblin standing on its start, ears and boot included.</summary>
    private static readonly Rect Hoblin = new(-0.45f, -0.48f, 0.9f, 0.98f);

    /// <summary>The pad's plate, as it is drawn.</summary>
    private static readonly Vector2 Plate = new(1.0f, 0.55f);

    /// <summary>The column from the middle of a pad's plate down to its ledge, in which nothing may stand.</summary>
    private const float PostWidth = 0.16f;

    private static IEnumerable<string> Names =>
        LevelScene.Worlds(TestWorld.Assets, isLandscape: false).Select(world => $"Level {world}");

    public static TheoryData<string> PortraitLevels => [.. Names];

    public static TheoryData<string, int, int> PortraitLevelsOnTwoScreens
    {
        get
        {
            var levels = new TheoryData<string, int, int>();
            foreach (var name in Names)
            {
                levels.Add(name, 540, 960);
                levels.Add(name, 768, 1024);
            }

            return levels;
        }
    }

    [Theory]
    [MemberData(nameof(PortraitLevelsOnTwoScreens))]
    public void Every_start_and_pad_is_whole_on_screen_between_the_counters_and_the_buttons(string name, int width, int height)
    {
        using var game = TestGame.InMatch(DevPreload.For(name).levelData!, new TestOptions { WindowSize = new(width, height) });
        var level = LevelFile.Load(TestWorld.Assets, $"levels/{name}.json");
        var clear = ClearOfTheHud(game);

        Assert.All(level.Spawns, spawn => AssertWithin(clear, Offset(Hoblin, spawn), $"the start at {spawn}"));
        Assert.All(level.BoostPads, pad => AssertWithin(clear, Rect.Around(pad.At, Plate), $"pad {pad.Id}"));
    }

    [Theory]
    [MemberData(nameof(PortraitLevels))]
    public void Every_pad_stands_over_a_ledge_clear_of_the_scenery_and_the_starts(string name)
    {
        using var game = TestGame.AtStartOf(DevPreload.For(name).levelData!);
        var level = LevelFile.Load(TestWorld.Assets, $"levels/{name}.json");
        var scenery = Scenery(game);

        foreach (var pad in level.BoostPads)
        {
            var ledge = game.Host.Physics.LineCast(pad.At, pad.At - new Vector2(0, 2), Layers.Ground);
            if (ledge?.Collider.Entity.Find<BreakablePlatform>() is { } box && box.activateObjectUniqueID == pad.Id)
            {
                // A pad that a box hides stands on what is left once the box has burst.
                var inside = ledge.Value.Point - new Vector2(0, LevelFile.Box.Side - 0.01f);
                ledge = game.Host.Physics.LineCast(inside, pad.At - new Vector2(0, 2), Layers.Ground);
            }

            // Far above everything, a pad hangs from balloons, and only its plate has to stand clear.
            var top = ledge?.Point.Y ?? pad.At.Y;
            if (ledge is { } under)
            {
                Assert.True(under.Collider.Entity.Parent?.Name == "Platforms", $"pad {pad.Id} has no ledge that stands still below it");
                Assert.InRange(pad.At.Y - top, 0.7f, 1.4f);
            }

            // A pad that pushes upwards stands on its end.
            var plate = Rect.Around(pad.At, pad.Push.Y > 0 ? new Vector2(Plate.Y, Plate.X) : Plate);
            var post = new Rect(pad.At.X - PostWidth / 2, top, PostWidth, pad.At.Y - top);
            foreach (var (piece, bounds) in scenery)
            {
                // Grass may grow at the foot of a post, but nothing may stand behind its length or its plate.
                var covered = Overlap(plate, bounds) || (piece != "Tuft" && Overlap(post, bounds));
                Assert.False(covered, $"pad {pad.Id} stands over the {piece} at {bounds}");
            }

            Assert.All(level.Spawns, spawn => Assert.False(Overlap(plate, Offset(Hoblin, spawn)), $"pad {pad.Id} covers {spawn}"));
        }
    }

    /// <summary>The screen between the lowest of the counters along the top and the highest of the buttons along the bottom.</summary>
    private static Rect ClearOfTheHud(TestGame game)
    {
        var screen = Camera.VisibleIn(game.Host);
        var half = Math.Min(screen.Width / 2, game.Find<LevelFrame>()!.HalfWidth);
        string[] top = ["Life1", "Life2", "Life3", "Life4", "Pause Button"];
        var below = top.Select(game.Scene.Get).Min(piece => WorldBounds(piece).Min.Y);
        var above = new[] { "Left Button 1", "Right Button 1" }.Select(game.Scene.Get).Max(piece => WorldBounds(piece).Max.Y);
        return new Rect(-half, above, 2 * half, below - above);
    }

    /// <summary>What stands in the level's picture: its decor, except the clouds that drift across the sky, and the tufts on its ledges.</summary>
    private static List<(string Piece, Rect Bounds)> Scenery(TestGame game)
    {
        var decor = game.Scene.Get("BG").Children.Where(child => !child.Name.StartsWith("drift", StringComparison.Ordinal));
        var tufts = game.Scene.Get("Platforms").Children.SelectMany(platform => platform.Children).Where(child => child.Name == "Tuft");
        return [.. decor.Concat(tufts).Select(piece => (piece.Name, SpriteBounds(piece)))];
    }

    private static Rect SpriteBounds(Entity piece) => Transformed(piece.Get<SpriteView>().Bounds, piece.ToWorld);

    private static Rect WorldBounds(Entity piece) => Transformed(piece.Rect().Bounds, piece.ToWorld);

    private static Rect Transformed(Rect local, Matrix3x2 toWorld)
    {
        var (a, b) = (Vector2.Transform(local.Min, toWorld), Vector2.Transform(local.Max, toWorld));
        var min = Vector2.Min(a, b);
        return new Rect(min, Vector2.Max(a, b) - min);
    }

    private static Rect Offset(Rect rect, Vector2 by) => rect with { Min = rect.Min + by };

    private static bool Overlap(Rect a, Rect b) => a.Min.X < b.Max.X && b.Min.X < a.Max.X && a.Min.Y < b.Max.Y && b.Min.Y < a.Max.Y;

    private static void AssertWithin(Rect outer, Rect inner, string what) => Assert.True(
        inner.Min.X >= outer.Min.X && inner.Max.X <= outer.Max.X && inner.Min.Y >= outer.Min.Y && inner.Max.Y <= outer.Max.Y,
        $"{what} at {inner} sticks out of {outer}");
}
