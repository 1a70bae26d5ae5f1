using PimHoblins.Frontend;
using PimHoblins.Player;

namespace PimHoblins.Tests;

public sealed class ButtonsTests
{
    [Theory]
    [InlineData(540, 1, 0)]
    [InlineData(404, 1, 0)]
    [InlineData(404, 4, 200)]
    [InlineData(500, 2, 200)]
    [InlineData(700, 2, 200)]
    public void The_buttons_sit_at_the_bottom_edge_whatever_the_menu_measured(int windowWidth, int humans, float menuDifference)
    {
        var match = TestGame.MatchOf(humans: humans, bots: 4 - humans);
        using var game = TestGame.AtStartOf(match, new TestOptions { WindowSize = new(windowWidth, 960) });
        game.Get<ResolutionManager>().sizeDifference = new Vector2(0, menuDifference);
        game.Scene.Load(match.SceneName());
        game.RunFrames(2);

        var canvas = game.Scene.Get("Main Canvas").Get<Canvas>();
        var buttons = game.Scene.FindAll<ButtonControl>();
        Assert.Equal(2 * humans, buttons.Count);
        Assert.All(buttons, button =>
            Assert.Equal(10, canvas.FromWorld(button.Entity.Position).Y - button.Rect().Height / 2 + canvas.Size.Y / 2, 0.1));
    }
}
