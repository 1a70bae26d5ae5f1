using PimHoblins.Frontend;
using PimHoblins.Match;
using PimHoblins.Player;

namespace PimHoblins.Tests;

/// <summary>Where a level's things stand, against each other and against what the screen lays over the level.</summary>
public sealed class LevelLayoutTests
{
    /// <summary>A pad's plate, which its post joins to the ledge below.</summary>
    private static readonly Vector2 Plate = new(1.0f, 0.55f);

    /// <summary>From a resting hoblin's centre, down to its boot and up to the top of its head.</summary>
    private const float Feet = 0.56f;
    private const float Head = 0.5f;

    /// <summary>How high a hoblin's centre goes above the ledge it bounces on.</summary>
    private const float BounceTop = 0.48f + 0.7f;

    /// <summary>The levels laid out so far for pads on posts and for the wide screen's buttons and counters.</summary>
    public static TheoryData<string> LaidOut =>
        ["Level 1 landscape", "Level 2 landscape", "Level 6 landscape", "Level 7 landscape", "Level 9 landscape"];

    [Theory]
    [MemberData(nameof(LaidOut))]
    public void On_a_wide_screen_nothing_that_matters_lies_under_the_buttons_or_the_counters(string name)
    {
        var match = DevPreload.For(name).levelData!;
        using var game = TestGame.InMatch(match, new TestOptions { WindowSize = new(540, 960) });
        var level = LevelFile.Load(TestWorld.Assets, $"levels/{name}.json");
        var buttons = game.Scene.Get("Main Canvas").Child("Buttons1/P1");
        var counters = game.Scene.Get(CounterTemplates.HeartsCanvasName(isLandscape: true));
        Entity[] covers =
        [
            buttons.Child("Left Button 1"), buttons.Child("Right Button 1"), counters.Child("Pause Button"),
            .. Enumerable.Range(1, Utilities.MaxPlayersPerMatch).Select(number => counters.Child($"Life{number}")),
        ];
        var hud = covers.Select(WorldRect).ToList();
        var view = Camera.VisibleIn(game.Host);

        var things = StoodOn(level).SelectMany(ledge => new[]
            {
                ($"the ledge at {ledge.Center}", ledge),
                ($"a hoblin bouncing on the ledge at {ledge.Center}",
                    new Rect(ledge.Min.X, ledge.Max.Y, ledge.Width, BounceTop + Head)),
            })
            .Concat(level.Spawns.Select(spawn => ($"the start at {spawn}", Body(spawn))))
            .Concat(level.BoostPads.Select(pad => ($"the pad at {pad.At}", Rect.Around(pad.At, Plate))))
            .Concat(Prizes(level).Select(prize => ($"the prize at {prize}", Rect.Around(prize, new(0.5f)))))
            .Concat(level.JumpBirds.Select(bird => ($"the bird at {bird.At}", Rect.Around(bird.At, new(0.6f, 0.5f)))));
        foreach (var (what, area) in things)
        {
            Assert.False(hud.Any(area.Overlaps), $"{what} lies under a button or a counter");
        }

        Assert.All(level.BoostPads, pad => Assert.True(Within(Rect.Around(pad.At, Plate), view.Inset(0.05f)), $"{pad.At}"));
    }

    [Theory]
    [MemberData(nameof(LaidOut))]
    public void Every_pad_stands_over_a_static_ledge_clear_of_decor_and_of_the_starts(string name)
    {
        var level = LevelFile.Load(TestWorld.Assets, $"levels/{name}.json");
        var decor = level.Decor.Where(item => !item.Picture.StartsWith("drift", StringComparison.Ordinal))
            .Select(item => (item, area: DecorRect(level.Theme, item)));
        var ledges = WithCopies(level.Platforms).ToList();

        foreach (var pad in level.BoostPads)
        {
            var below = ledges.Where(ledge => ledge.Min.X <= pad.At.X && pad.At.X <= ledge.Max.X && ledge.Max.Y < pad.At.Y)
                .OrderBy(ledge => pad.At.Y - ledge.Max.Y).FirstOrDefault();
            Assert.True(below != default, $"The pad at {pad.At} has no ledge below it");
            Assert.InRange(pad.At.Y - below.Max.Y, 0.7f, 1.4f);

            var plate = Rect.Around(pad.At, Plate);
            var column = new Rect(plate.Min.X, below.Max.Y, Plate.X, plate.Max.Y - below.Max.Y);
            foreach (var (item, area) in decor)
            {
                Assert.False(column.Overlaps(area), $"The pad at {pad.At} stands over the {item.Picture} at {item.At}");
            }

            foreach (var spawn in level.Spawns)
            {
                Assert.False(plate.Overlaps(Body(spawn).Inset(-0.05f)), $"The start at {spawn} is on the pad at {pad.At}");
            }
        }
    }

    private static Rect Body(Vector2 spawn) => new(spawn.X - 0.25f, spawn.Y - Feet, 0.5f, Feet + Head);

    private static IEnumerable<Vector2> Prizes(LevelFile level) =>
        [.. level.Coins, .. level.LateCoins, .. level.FlagBirds, .. level.ConquerSpots.SelectMany(set => set)];

    /// <summary>
    /// What hoblins stand on, where it stands still or stops, with the copies of those that cross an edge. A wheel's seats
    /// count at the top of their round.
    /// </summary>
    private static IEnumerable<Rect> StoodOn(LevelFile level) =>
        WithCopies([
            .. level.Platforms,
            .. level.MovingPlatforms.SelectMany(shuttle =>
                new[] { shuttle.At, shuttle.To }.Select(at => new LevelFile.Platform(at, shuttle.Width))),
            .. level.ShowHidePairs.SelectMany(pair => new[] { pair.Solid, pair.Ghost })
                .Select(blinker => new LevelFile.Platform(blinker.At, blinker.Width, blinker.Height)),
            .. level.Boxes.Select(box => new LevelFile.Platform(box.At, LevelFile.Box.Side, LevelFile.Box.Side)),
            .. level.Wheels.SelectMany(wheel =>
                wheel.Seats.Select(seat => new LevelFile.Platform(wheel.At + new Vector2(0, wheel.Radius), seat.Width))),
        ]);

    private static IEnumerable<Rect> WithCopies(IEnumerable<LevelFile.Platform> platforms)
    {
        var width = Scenery.SizeOf(isLandscape: true).X;
        return platforms.SelectMany(platform => new[] { -width, 0, width }
            .Select(shift => Rect.Around(platform.At + new Vector2(shift, 0), new(platform.Width, platform.Height))));
    }

    private static Rect DecorRect(string theme, LevelFile.Decoration item)
    {
        var bounds = TestWorld.Assets.Sprite($"themes/{theme}/decor#{item.Picture}").Bounds;
        var scale = Math.Abs(item.Scale);
        var (left, right) = item.Scale < 0 ? (-bounds.Max.X, -bounds.Min.X) : (bounds.Min.X, bounds.Max.X);
        var (bottom, height) = (item.At.Y + bounds.Min.Y * scale, bounds.Height * scale);
        return new Rect(item.At.X + left * scale, bottom, (right - left) * scale, height);
    }

    private static Rect WorldRect(Entity entity)
    {
        var bounds = entity.Rect().Bounds;
        var (a, b) = (Vector2.Transform(bounds.Min, entity.ToWorld), Vector2.Transform(bounds.Max, entity.ToWorld));
        return new Rect(Vector2.Min(a, b), Vector2.Abs(b - a));
    }

    private static bool Within(Rect inner, Rect outer) =>
        inner.Min.X >= outer.Min.X && inner.Min.Y >= outer.Min.Y && inner.Max.X <= outer.Max.X && inner.Max.Y <= outer.Max.Y;
}
