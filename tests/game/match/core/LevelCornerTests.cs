using PimHoblins.Match;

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

    [Theory]
    [InlineData(GameMode.Battle)]
    [InlineData(GameMode.Coins)]
    public void Above_a_landscape_level_the_counters_and_pause_button_sit_in_the_bar_of_a_taller_window(GameMode mode)
    {
        var match = TestGame.MatchOf(mode);
        match.isLandscape = true;
        using var game = TestGame.InMatch(match, new TestOptions { WindowSize = new(768, 1024) });
        var strip = game.Get<PointsManager>().Entity.Parent!;
        string[] pieces = ["Life1", "Life2", "Life3", "Life4", "Pause Button"];

        var (level, screen) = (Camera.VisibleIn(game.Host), game.Host.Screen);
        var windowTop = level.Max.Y + level.Height * (screen.WindowSize.Y - screen.Viewport.Height) / 2 / screen.Viewport.Height;
        var inTheBar = pieces.Select(piece => Bounds(strip.Child(piece))).ToList();
        Assert.All(inTheBar, bounds =>
        {
            Assert.InRange(bounds.Min.Y, level.Max.Y, windowTop + Slack);
            Assert.InRange(bounds.Max.Y, level.Max.Y, windowTop + Slack);
            Assert.InRange(bounds.Min.X, level.Min.X, level.Max.X);
            Assert.InRange(bounds.Max.X, level.Min.X, level.Max.X);
        });

        game.Tap("Pause Button");
        game.RunFor(seconds: 1);
        Assert.Equal(0, game.TimeScale);

        // Once the window takes the level's shape, they stand along the level's top as far down as they stood in the bar.
        game.Host.Screen.WindowSize = new(960, 540);
        game.RunFrames(1);
        var onTheLevel = pieces.Select(piece => Bounds(strip.Child(piece))).ToList();
        Assert.All(inTheBar.Zip(onTheLevel), pair =>
        {
            var (bar, top) = pair;
            Assert.Equal(bar.Center.X, top.Center.X, Slack);
            Assert.Equal(bar.Max.Y - windowTop, top.Max.Y - level.Max.Y, Slack);
        });
    }

    private static Rect Bounds(Entity piece)
    {
        var bounds = piece.Rect().Bounds;
        var (a, b) = (Vector2.Transform(bounds.Min, piece.ToWorld), Vector2.Transform(bounds.Max, piece.ToWorld));
        return new Rect(Vector2.Min(a, b), Vector2.Abs(b - a));
    }
}
