/*
 * Checks where counters, pause button and steering buttons stand for many window shapes, either
 * inside the level or in the bars above and below it. Everything is compared in world units:
 * Bounds turns an entity's rectangle into world space, and window pixels are converted through the
 * camera's visible height. A tall landscape window puts the pieces in the bars and any other shape
 * puts them in the level, so the expected ranges, colors and alphas are chosen by that one
 * question. The last test changes the window during a match to see the counters move both ways.
 */
using PimHoblins.Match;
using PimHoblins.Player;
using PimHoblins.Theme;

namespace PimHoblins.Tests;

public sealed class LevelCornerTests
{
    /// <summary>Rounding, in world units.</summary>
    private const float Slack = 0.001f;

    [Theory]
    [InlineData("Skip Button", 540, 960)]
    [InlineData("Skip Button", 768, 1024)]
    [InlineData("Skip Button", 720, 1600)]
    [InlineData("Pause Button", 540, 960)]
    [InlineData("Pause Button", 768, 1024)]
    [InlineData("Pause Button", 720, 1600)]
    public void A_button_in_the_top_corner_sits_in_the_level_and_not_over_the_bar_beside_it(string button, int width, int height)
    {
        var options = new TestOptions { Offline = true, WindowSize = new(width, height) };
        // The skip button is found in the tutorial and the pause button in a match, so the name
        // picks the scene.
        using var game = button == "Skip Button" ? TestGame.Start(SceneNames.Tutorial, options) : TestGame.InMatch(options: options);
        game.RunFor(1);
        var corner = Bounds(game.Scene.Get(button));
        var level = game.Find<LevelFrame>()!.HalfWidth;
        var screenTop = Camera.VisibleIn(game.Host).Max.Y;

        Assert.InRange(corner.Min.X, -level, level);
        // Right edge and top edge may each lie up to one unit inside the level's corner, but not
        // beyond it.
        Assert.InRange(corner.Max.X, level - 1, level);
        Assert.InRange(corner.Max.Y, screenTop - 1, screenTop);
        Assert.True(game.CanTap(button));
    }

    /// <summary>Landscape windows, of the level's shape, taller and wider; portrait levels get the same windows turned.</summary>
    public static TheoryData<int, int, GameMode> Windows =>
        new()
        {
            { 960, 540, GameMode.Coins }, { 1280, 800, GameMode.Coins }, { 1440, 900, GameMode.Battle },
            { 960, 640, GameMode.Coins }, { 1024, 768, GameMode.Coins }, { 800, 600, GameMode.Battle },
            { 2560, 1080, GameMode.Coins }, { 1344, 800, GameMode.Coins }, { 768, 1024, GameMode.Battle },
        };

    [Theory]
    [MemberData(nameof(Windows))]
    public void The_counters_pause_button_and_steering_buttons_stand_whole_in_the_bars_by_the_level_or_whole_in_the_level(
        int width, int height, GameMode mode)
    {
        // Both orientations with one and two people. The bots fill the remaining places, so the
        // number of characters stays the same.
        foreach (var (isLandscape, humans) in new[] { (true, 1), (true, 2), (false, 1), (false, 2) })
        {
            var match = TestGame.MatchOf(mode, bots: Utilities.MaxPlayersPerMatch - humans, humans: humans);
            match.isLandscape = isLandscape;
            // Portrait swaps the sides: 1280 by 800 becomes 800 by 1280.
            var window = isLandscape ? new Vector2(width, height) : new Vector2(height, width);
            using var game = TestGame.InMatch(match, new TestOptions { WindowSize = window });
            game.RunFor(1.2f);
            var strip = game.Get<CounterStrip>();
            var (level, screen) = (Camera.VisibleIn(game.Host), game.Host.Screen);
            // The pixels outside the viewport, halved for one bar and turned into world units. A
            // window 768 high with a viewport of 576 would leave 96 pixels per bar, a sixth of the
            // level's height.
            var barHeight = level.Height * (screen.WindowSize.Y - screen.Viewport.Height) / 2 / screen.Viewport.Height;
            // The narrower of the visible width and the level's frame. Without a LevelFrame the
            // huge fallback lets the visible width decide.
            var frame = Math.Min(level.Width / 2, game.Find<LevelFrame>()?.HalfWidth ?? float.MaxValue);

            // Only a window of 4:3 or taller leaves bars that hold them.
            var inTheBars = isLandscape && (float)width / height < 1.4f;
            var counters = strip.strip.pieces.Select(Bounds).ToList();
            Assert.Equal(5, counters.Count);
            AssertWhole(counters, frame, level.Max.Y, level.Max.Y + barHeight, centred: true);

            // There the pause button is a raised plate, and the counters' plates are lighter than the bar.
            Assert.Equal(inTheBars, strip.strip.InTheBar);
            var plateColor = inTheBars ? Tone.Night : CounterTemplates.PlateOnTheLevel;
            Assert.All(strip.plates, plate => Assert.Equal(plateColor, plate.Color));
            Assert.Equal(inTheBars, strip.pausePlate.Entity.IsActiveInScene);
            // In the bar the plate must be opaque, while in the level the picture has the faint
            // alpha; the other value of the pair is not checked.
            var (plate, picture) = (strip.pausePlate.Alpha, strip.pausePicture.Alpha);
            Assert.Equal(inTheBars ? 1 : GameManager.PauseButtonAlpha, inTheBars ? plate : picture, Slack);

            // Each person's buttons, with the side drawn under the face; in the level they stand as they did before the
            // bars, the margin above its bottom.
            var buttons = game.Scene.FindAll<ButtonControl>();
            Assert.Equal(2 * humans, buttons.Count);
            var faces = buttons.Select(button => Bounds(button.Entity)).ToList();
            var sides = buttons.Select(button => Bounds(button.Entity.Child("buttonSide"))).ToList();
            AssertWhole(faces, level.Width / 2, level.Min.Y - barHeight, level.Min.Y, centred: true);
            // The sides hang below their faces, so they must lie within the bar but cannot be
            // centred in it.
            AssertWhole(sides, level.Width / 2, level.Min.Y - barHeight, level.Min.Y, centred: false);
            if (!inTheBars)
            {
                // Ten units of the canvas picture, converted to world units by the ratio of the
                // two heights.
                var margin = 10 * level.Height / game.Scene.Get("Main Canvas").Get<Canvas>().PictureSize.Y;
                Assert.All(faces, face => Assert.Equal(level.Min.Y + margin, face.Min.Y, Slack));
            }

            // And they steer from where they stand, by a tap or by a key.
            for (var person = 1; person <= humans; person++)
            {
                var character = game.Battle.Characters.Single(character => character.humanID == person);
                var left = game.Locate($"Left Button {person}");
                game.PointerDown(left, pointer: person);
                Assert.Equal(-1, character.buttonPressed);
                game.PointerUp(left, pointer: person);
                game.KeyDown(ButtonsLayout.Keys[person - 1].Right);
                Assert.Equal(1, character.buttonPressed);
                game.KeyUp(ButtonsLayout.Keys[person - 1].Right);
            }

            void AssertWhole(List<Rect> pieces, float halfWidth, float barFrom, float barTo, bool centred)
            {
                // Takes the bar's span when the pieces belong there, and otherwise the whole
                // height of the level.
                var (from, to) = inTheBars ? (barFrom, barTo) : (level.Min.Y, level.Max.Y);
                Assert.All(pieces, piece =>
                {
                    // Both edges are tested against both limits, so a piece that lies wholly
                    // outside on one side fails too.
                    Assert.InRange(piece.Min.X, -halfWidth - Slack, halfWidth + Slack);
                    Assert.InRange(piece.Max.X, -halfWidth - Slack, halfWidth + Slack);
                    Assert.InRange(piece.Min.Y, from - Slack, to + Slack);
                    Assert.InRange(piece.Max.Y, from - Slack, to + Slack);
                    if (inTheBars && centred)
                    {
                        Assert.Equal((barFrom + barTo) / 2, piece.Center.Y, Slack);
                    }
                });
            }
        }
    }

    [Fact]
    public void The_counters_follow_the_window_into_the_bar_and_out_of_it()
    {
        var match = TestGame.MatchOf(GameMode.Coins);
        match.isLandscape = true;
        // 1280 by 800 is 1.6, wide enough to keep the counters in the level; 1024 by 768 below is
        // 1.33 and moves them.
        using var game = TestGame.InMatch(match, new TestOptions { WindowSize = new(1280, 800) });
        var strip = game.Get<CounterStrip>().strip;
        Assert.False(strip.InTheBar);

        game.Host.Screen.WindowSize = new(1024, 768);
        game.RunFrames(1);
        Assert.True(strip.InTheBar);
        // The button must work from its place in the bar. The match stays paused from here on, so
        // the way back into the level is also checked without game time.
        game.Tap("Pause Button");
        game.RunFor(seconds: 1);
        Assert.Equal(0, game.TimeScale);

        // Back in the level they stand where they stood before the window changed.
        var level = Camera.VisibleIn(game.Host);
        game.Host.Screen.WindowSize = new(960, 540);
        game.RunFrames(1);
        // Seven canvas units in world units, with the canvas's short side standing for the level's
        // height.
        var belowTheTop = 7 * level.Height / Canvas.ShortSide;
        Assert.All(strip.pieces.Take(4), piece => Assert.Equal(belowTheTop, level.Max.Y - Bounds(piece).Max.Y, Slack));
    }

    /// <summary>
    /// Two opposite corners are enough for pieces that are moved, scaled, mirrored or turned by
    /// quarter turns; at other angles they would not give the true box. Min and Abs put the corners
    /// back in order when a transform has swapped them.
    /// </summary>
    private static Rect Bounds(Entity piece)
    {
        var bounds = piece.Rect().Bounds;
        var (a, b) = (Vector2.Transform(bounds.Min, piece.ToWorld), Vector2.Transform(bounds.Max, piece.ToWorld));
        return new Rect(Vector2.Min(a, b), Vector2.Abs(b - a));
    }
}
