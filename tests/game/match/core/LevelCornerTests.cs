using PimHoblins.Match;

namespace PimHoblins.Tests;

public sealed class LevelCornerTests
{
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
        var corner = game.Scene.Get(button);
        var bounds = corner.Rect().Bounds;
        var (low, high) = (Vector2.Transform(bounds.Min, corner.ToWorld), Vector2.Transform(bounds.Max, corner.ToWorld));
        var level = game.Find<LevelFrame>()!.HalfWidth;
        var screenTop = Camera.VisibleIn(game.Host).Max.Y;

        Assert.InRange(low.X, -level, level);
        Assert.InRange(high.X, level - 1, level);
        Assert.InRange(high.Y, screenTop - 1, screenTop);
        Assert.True(game.CanTap(button));
    }
}
