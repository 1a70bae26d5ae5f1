/*
 * Checks where the steering buttons lie on the canvas, in portrait windows of several widths and
 * under landscape levels in a taller window. Canvas positions count from the middle, so the bottom
 * edge is at minus half the height, and distances are measured from there. The landscape theory
 * also presses a button and reshapes the window while the match runs.
 */
using PimHoblins.Frontend;
using PimHoblins.Match;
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
        // Set before the level scene loads, so the buttons are laid out with the menu's difference
        // already in place.
        game.Get<ResolutionManager>().sizeDifference = new Vector2(0, menuDifference);
        game.Scene.Load(match.SceneName());
        game.RunFrames(2);

        var canvas = game.Scene.Get("Main Canvas").Get<Canvas>();
        var buttons = game.Scene.FindAll<ButtonControl>();
        // Assert.All passes on an empty list, so the count of two buttons per person has to be
        // checked first.
        Assert.Equal(2 * humans, buttons.Count);
        // On a canvas 960 high, a button 100 high with its middle at -420 gives -420 - 50 + 480 =
        // 10.
        Assert.All(buttons, button =>
            Assert.Equal(10, canvas.FromWorld(button.Entity.Position).Y - button.Rect().Height / 2 + canvas.Size.Y / 2, 0.1));
    }

    public static TheoryData<int, int> LandscapeMatches
    {
        get
        {
            var matches = new TheoryData<int, int>();
            foreach (var world in LevelScene.Worlds(TestWorld.Assets, isLandscape: true))
            {
                // Pairs each landscape world with each possible number of people; bots later fill
                // the remaining places.
                for (var humans = 1; humans <= Utilities.MaxPlayersPerMatch; humans++)
                {
                    matches.Add(world, humans);
                }
            }

            return matches;
        }
    }

    [Theory]
    [MemberData(nameof(LandscapeMatches))]
    public void Below_a_landscape_level_the_buttons_sit_in_the_bar_of_a_taller_window_and_steer_from_there(int world, int humans)
    {
        var match = TestGame.MatchOf(humans: humans, bots: Utilities.MaxPlayersPerMatch - humans);
        (match.world, match.isLandscape) = (world, true);
        using var game = TestGame.InMatch(match, new TestOptions { WindowSize = new(768, 1024) });
        var canvas = game.Scene.Get("Main Canvas").Get<Canvas>();
        var buttons = game.Scene.FindAll<ButtonControl>();
        Assert.Equal(2 * humans, buttons.Count);
        Assert.All(buttons, button =>
        {
            var (middle, height) = (canvas.FromWorld(button.Entity.Position).Y, button.Rect().Height);
            // The lower edge is taken buttonPressedSize further down, and even then it must stay
            // within the canvas, at most 12 above its bottom.
            Assert.InRange(middle - height / 2 - button.buttonPressedSize, -canvas.Size.Y / 2, -canvas.Size.Y / 2 + 12);
            Assert.True(middle + height / 2 <= -canvas.PictureSize.Y / 2, $"{button.Entity} reaches over the level");
        });

        // The last person's button is used, so with several people a press that steered only the
        // first would fail.
        var right = game.Locate($"Right Button {humans}");
        game.PointerDown(right);
        Assert.Equal(1, game.Battle.Characters.First(character => character.humanID == humans).buttonPressed);
        game.PointerUp(right);

        // The bar goes when the window takes the level's shape, and the buttons stay with the bottom edge.
        game.Host.Screen.WindowSize = new(960, 540);
        game.RunFrames(1);
        Assert.All(buttons, button =>
            Assert.Equal(10, canvas.FromWorld(button.Entity.Position).Y - button.Rect().Height / 2 + canvas.Size.Y / 2, 0.1));
        Assert.True(game.CanTap("Left Button 1"));
    }
}
