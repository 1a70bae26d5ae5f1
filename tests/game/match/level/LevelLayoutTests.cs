using PimHoblins.Frontend;
using PimHoblins.Match;
using PimHoblins.Player;

namespace PimHoblins.Tests;

/// <summary>Where a level's things stand, against each other and against what the screen lays over the level.</summary>
public sealed class LevelLayoutTests
{
    /// <summary>A hoblin standing on its start, as it is drawn, ears and boot included.</summary>
    private static readonly Rect Hoblin = new(-0.45f, -0.48f, 0.9f, 0.98f);

    /// <summary>
    /// Where a hoblin on its start must not meet a pad's plate: its body from the boot to the top of its head, with a
    /// little room around it. Its ears may reach past a plate's edge.
    /// </summary>
    private static readonly Rect Body = new(-0.3f, -0.61f, 0.6f, 1.16f);

    /// <summary>A pad's plate, as it is drawn, which its post joins to the ledge below; a pad that pushes up has it turned.</summary>
    private static readonly Vector2 Plate = 2 * PadMount.BoardHalf;

    /// <summary>The post from the middle of a pad's plate down to its ledge.</summary>
    private const float PostWidth = 0.16f;

    /// <summary>Nothing but a balloon holds up a pad with no ledge this far below it.</summary>
    private const float Far = 2;

    /// <summary>How high a hoblin's centre goes above the ledge it bounces on, and from there to the top of its head.</summary>
    private const float BounceTop = 0.48f + 0.7f;
    private const float Head = 0.5f;

    /// <summary>How far a pad's plate keeps from the sides of the screen.</summary>
    private const float Edge = 0.05f;

    private static readonly (int Width, int Height)[] Screens = [(540, 960), (768, 1024)];

    private static IEnumerable<string> Names(bool isLandscape) =>
        LevelScene.Worlds(TestWorld.Assets, isLandscape)
            .Select(world => $"Level {world}{(isLandscape ? " landscape" : "")}");

    public static TheoryData<string> Levels => [.. Names(isLandscape: false), .. Names(isLandscape: true)];

    public static TheoryData<string, int, int> LevelsOnTwoScreens => OnTwoScreens([.. Names(false), .. Names(true)]);

    public static TheoryData<string, int, int> LandscapeLevelsOnTwoScreens => OnTwoScreens(Names(isLandscape: true));

    [Theory]
    [MemberData(nameof(LevelsOnTwoScreens))]
    public void Every_start_and_pad_is_whole_on_screen_between_the_counters_and_the_buttons(string name, int width, int height)
    {
        using var game = TestGame.InMatch(DevPreload.For(name).levelData!, new TestOptions { WindowSize = new(width, height) });
        var level = LevelFile.Load(TestWorld.Assets, $"levels/{name}.json");
        var clear = ClearOfTheHud(game);

        Assert.All(level.Spawns, spawn => AssertWithin(clear, Offset(Hoblin, spawn), $"the start at {spawn}"));
        var sides = new Rect(clear.Min.X + Edge, clear.Min.Y, clear.Width - 2 * Edge, clear.Height);
        Assert.All(level.BoostPads, pad => AssertWithin(sides, PlateOf(pad), $"pad {pad.Id}"));
    }

    /// <summary>
    /// A landscape level runs below the buttons in its bottom corners and up to the counters along its top, so what matters
    /// there is checked against each of them.
    /// </summary>
    [Theory]
    [MemberData(nameof(LandscapeLevelsOnTwoScreens))]
    public void On_a_wide_screen_nothing_that_matters_lies_under_the_buttons_or_the_counters(string name, int width, int height)
    {
        using var game = TestGame.InMatch(DevPreload.For(name).levelData!, new TestOptions { WindowSize = new(width, height) });
        var level = LevelFile.Load(TestWorld.Assets, $"levels/{name}.json");
        var buttons = game.Scene.Get("Main Canvas").Child("Buttons1/P1");
        var counters = game.Scene.Get(CounterTemplates.HeartsCanvasName(isLandscape: true));
        Entity[] covers =
        [
            buttons.Child("Left Button 1"), buttons.Child("Right Button 1"), counters.Child("Pause Button"),
            .. Enumerable.Range(1, Utilities.MaxPlayersPerMatch).Select(number => counters.Child($"Life{number}")),
        ];
        var hud = covers.Select(cover => (cover.Name, Area: WorldBounds(cover))).ToList();

        var things = StoodOn(level).SelectMany(ledge => new[]
            {
                ($"the ledge at {ledge.Center}", ledge),
                ($"a hoblin bouncing on the ledge at {ledge.Center}",
                    new Rect(ledge.Min.X, ledge.Max.Y, ledge.Width, BounceTop + Head)),
            })
            .Concat(level.Spawns.Select(spawn => ($"the start at {spawn}", Offset(Body, spawn))))
            .Concat(level.BoostPads.Select(pad => ($"pad {pad.Id}", PlateOf(pad))))
            .Concat(Prizes(level).Select(prize => ($"the prize at {prize}", Rect.Around(prize, new(0.5f)))))
            .Concat(level.JumpBirds.Select(bird => ($"the bird at {bird.At}", Rect.Around(bird.At, new(0.6f, 0.5f)))));
        foreach (var (what, area) in things)
        {
            var under = hud.Where(cover => area.Overlaps(cover.Area)).Select(cover => cover.Name);
            Assert.True(!under.Any(), $"{what} lies under the {string.Join(", ", under)}");
        }
    }

    [Theory]
    [MemberData(nameof(Levels))]
    public void Every_pad_stands_over_a_ledge_clear_of_the_scenery_and_the_starts(string name)
    {
        using var game = TestGame.AtStartOf(DevPreload.For(name).levelData!);
        var level = LevelFile.Load(TestWorld.Assets, $"levels/{name}.json");
        var scenery = SceneryOf(game);

        foreach (var pad in level.BoostPads)
        {
            var ledge = game.Host.Physics.LineCast(pad.At, pad.At - new Vector2(0, Far), Layers.Ground);
            if (ledge?.Collider.Entity.Find<BreakablePlatform>() is { } box && box.activateObjectUniqueID == pad.Id)
            {
                // A pad that a box hides stands on what is left once the box has burst.
                var inside = ledge.Value.Point - new Vector2(0, LevelFile.Box.Side - 0.01f);
                ledge = game.Host.Physics.LineCast(inside, pad.At - new Vector2(0, Far), Layers.Ground);
            }

            // Far above everything, a pad hangs from balloons, and only its plate has to stand clear.
            var plate = PlateOf(pad);
            var top = ledge?.Point.Y ?? plate.Min.Y;
            if (ledge is { } under)
            {
                Assert.True(under.Collider.Entity.Parent?.Name == "Platforms", $"pad {pad.Id} has no ledge that stands still below it");
                Assert.InRange(pad.At.Y - top, 0.7f, 1.4f);
            }

            // Nothing may stand behind the plate or its post; grass may grow at the post's foot.
            var post = new Rect(pad.At.X - PostWidth / 2, top, PostWidth, plate.Min.Y - top);
            foreach (var (piece, bounds) in scenery)
            {
                var covered = plate.Overlaps(bounds) || (piece != "Tuft" && post.Overlaps(bounds));
                Assert.False(covered, $"pad {pad.Id} stands over the {piece} at {bounds}");
            }

            Assert.All(level.Spawns, spawn => Assert.False(plate.Overlaps(Offset(Body, spawn)), $"pad {pad.Id} covers {spawn}"));
        }
    }

    private static TheoryData<string, int, int> OnTwoScreens(IEnumerable<string> names)
    {
        var levels = new TheoryData<string, int, int>();
        foreach (var name in names)
        {
            foreach (var (width, height) in Screens)
            {
                levels.Add(name, width, height);
            }
        }

        return levels;
    }

    private static Rect PlateOf(LevelFile.Pad pad) => Rect.Around(pad.At, pad.Push.Y > 0 ? new Vector2(Plate.Y, Plate.X) : Plate);

    private static IEnumerable<Vector2> Prizes(LevelFile level) =>
        [.. level.Coins, .. level.LateCoins, .. level.FlagBirds, .. level.ConquerSpots.SelectMany(set => set)];

    /// <summary>
    /// What hoblins stand on, where it stands still or stops, with the copies of those that cross an edge. A wheel's seats
    /// count at the top of their round.
    /// </summary>
    private static IEnumerable<Rect> StoodOn(LevelFile level)
    {
        LevelFile.Platform[] platforms =
        [
            .. level.Platforms,
            .. level.MovingPlatforms.SelectMany(shuttle =>
                new[] { shuttle.At, shuttle.To }.Select(at => new LevelFile.Platform(at, shuttle.Width))),
            .. level.ShowHidePairs.SelectMany(pair => new[] { pair.Solid, pair.Ghost })
                .Select(blinker => new LevelFile.Platform(blinker.At, blinker.Width, blinker.Height)),
            .. level.Boxes.Select(box => new LevelFile.Platform(box.At, LevelFile.Box.Side, LevelFile.Box.Side)),
            .. level.Wheels.SelectMany(wheel =>
                wheel.Seats.Select(seat => new LevelFile.Platform(wheel.At + new Vector2(0, wheel.Radius), seat.Width))),
        ];
        var width = Scenery.SizeOf(isLandscape: true).X;
        return platforms.SelectMany(platform => new[] { -width, 0, width }
            .Select(shift => Rect.Around(platform.At + new Vector2(shift, 0), new(platform.Width, platform.Height))));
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
    private static List<(string Piece, Rect Bounds)> SceneryOf(TestGame game)
    {
        var decor = game.Scene.Get("BG").Children.Where(child => !child.Name.StartsWith("drift", StringComparison.Ordinal));
        var tufts = game.Scene.Get("Platforms").Children.SelectMany(platform => platform.Children).Where(child => child.Name == "Tuft");
        return [.. decor.Concat(tufts).Select(piece => (piece.Name, Transformed(piece.Get<SpriteView>().Bounds, piece.ToWorld)))];
    }

    private static Rect WorldBounds(Entity piece) => Transformed(piece.Rect().Bounds, piece.ToWorld);

    private static Rect Transformed(Rect local, Matrix3x2 toWorld)
    {
        var (a, b) = (Vector2.Transform(local.Min, toWorld), Vector2.Transform(local.Max, toWorld));
        var min = Vector2.Min(a, b);
        return new Rect(min, Vector2.Max(a, b) - min);
    }

    private static Rect Offset(Rect rect, Vector2 by) => rect with { Min = rect.Min + by };

    private static void AssertWithin(Rect outer, Rect inner, string what) => Assert.True(
        inner.Min.X >= outer.Min.X && inner.Max.X <= outer.Max.X && inner.Min.Y >= outer.Min.Y && inner.Max.Y <= outer.Max.Y,
        $"{what} at {inner} sticks out of {outer}");
}
