using PimHoblins.Match;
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
        using var game = button == "Skip Button" ? TestGame.Start(SceneNames.Tutorial, options) : TestGame.InMatch(options: options);
        game.RunFor(1);
        var corner = Bounds(game.Scene.Get(button));
        var level = game.Find<LevelFrame>()!.HalfWidth;
        var screenTop = Camera.VisibleIn(game.Host).Max.Y;

        Assert.InRange(corner.Min.X, -level, level);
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
    public void The_counters_and_pause_button_stand_whole_in_the_bar_above_the_level_or_whole_in_the_level(
        int width, int height, GameMode mode)
    {
        foreach (var isLandscape in new[] { true, false })
        {
            var match = TestGame.MatchOf(mode);
            match.isLandscape = isLandscape;
            var window = isLandscape ? new Vector2(width, height) : new Vector2(height, width);
            using var game = TestGame.InMatch(match, new TestOptions { WindowSize = window });
            game.RunFor(1.2f);
            var strip = game.Get<CounterStrip>();
            var (level, screen) = (Camera.VisibleIn(game.Host), game.Host.Screen);
            var barHeight = level.Height * (screen.WindowSize.Y - screen.Viewport.Height) / 2 / screen.Viewport.Height;
            var windowTop = level.Max.Y + barHeight;
            var pieces = strip.strip.pieces.Select(Bounds).ToList();
            var halfWidth = Math.Min(level.Width / 2, game.Find<LevelFrame>()?.HalfWidth ?? float.MaxValue);
            var inTheBar = pieces[0].Min.Y >= level.Max.Y;

            Assert.Equal(5, pieces.Count);
            Assert.All(pieces, piece =>
            {
                Assert.InRange(piece.Min.X, -halfWidth - Slack, halfWidth + Slack);
                Assert.InRange(piece.Max.X, -halfWidth - Slack, halfWidth + Slack);
                if (inTheBar)
                {
                    Assert.InRange(piece.Min.Y, level.Max.Y - Slack, windowTop + Slack);
                    Assert.InRange(piece.Max.Y, level.Max.Y - Slack, windowTop + Slack);
                    Assert.Equal((level.Max.Y + windowTop) / 2, piece.Center.Y, Slack);
                }
                else
                {
                    Assert.InRange(piece.Min.Y, level.Min.Y - Slack, level.Max.Y + Slack);
                    Assert.InRange(piece.Max.Y, level.Min.Y - Slack, level.Max.Y + Slack);
                }
            });

            // Only a window of 4:3 or taller leaves a bar that holds them; there the pause button is a raised plate, and the
            // counters' plates are lighter than the bar.
            Assert.Equal(isLandscape && (float)width / height < 1.4f, inTheBar);
            Assert.All(strip.plates, plate => Assert.Equal(inTheBar ? Tone.Night : CounterTemplates.PlateOnTheLevel, plate.Color));
            Assert.Equal(inTheBar, strip.pausePlate.Entity.IsActiveInScene);
            var (plate, picture) = (strip.pausePlate.Alpha, strip.pausePicture.Alpha);
            Assert.Equal(inTheBar ? 1 : GameManager.PauseButtonAlpha, inTheBar ? plate : picture, Slack);
        }
    }

    [Fact]
    public void The_counters_follow_the_window_into_the_bar_and_out_of_it()
    {
        var match = TestGame.MatchOf(GameMode.Coins);
        match.isLandscape = true;
        using var game = TestGame.InMatch(match, new TestOptions { WindowSize = new(1280, 800) });
        var strip = game.Get<CounterStrip>().strip;
        Assert.False(strip.InTheBar);

        game.Host.Screen.WindowSize = new(1024, 768);
        game.RunFrames(1);
        Assert.True(strip.InTheBar);
        game.Tap("Pause Button");
        game.RunFor(seconds: 1);
        Assert.Equal(0, game.TimeScale);

        // Back in the level they stand where they stood before the window changed.
        var level = Camera.VisibleIn(game.Host);
        game.Host.Screen.WindowSize = new(960, 540);
        game.RunFrames(1);
        var belowTheTop = 7 * level.Height / Canvas.ShortSide;
        Assert.All(strip.pieces.Take(4), piece => Assert.Equal(belowTheTop, level.Max.Y - Bounds(piece).Max.Y, Slack));
    }

    private static Rect Bounds(Entity piece)
    {
        var bounds = piece.Rect().Bounds;
        var (a, b) = (Vector2.Transform(bounds.Min, piece.ToWorld), Vector2.Transform(bounds.Max, piece.ToWorld));
        return new Rect(Vector2.Min(a, b), Vector2.Abs(b - a));
    }
}
