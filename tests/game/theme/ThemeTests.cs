/*
 * Checks the interface parts on a canvas that the constructor makes for each test: icons, buttons,
 * pivots and the flash of a selected button. Game time is driven by hand, so the timings are exact
 * to the frame.
 */
using PimHoblins.Player;
using PimHoblins.Theme;

namespace PimHoblins.Tests;

public sealed class ThemeTests : IDisposable
{
    private readonly TestGame game = TestGame.Empty();
    private readonly Canvas canvas;

    public ThemeTests() => canvas = game.Scene.Create("Canvas").AddCanvas();

    public void Dispose() => game.Dispose();

    /// <summary>
    /// Reflection picks up the public fields of Icons, so a new icon is covered by itself. Such a
    /// field must be a static string, or the read or the cast fails.
    /// </summary>
    [Fact]
    public void Every_icon_is_drawn() => Assert.All(
        typeof(Icons).GetFields().Select(field => (string)field.GetValue(null)!).Except([Icons.CoinTag]),
        icon => Assert.True(game.Host.Assets.HasSprite(icon), icon));

    [Fact]
    public void A_button_is_heard_springs_back_and_the_lock_lasts_half_a_real_second()
    {
        var (presses, sounds, buttons) = (0, 0, new ButtonLock());
        var button = canvas.AddButton("Button", Tone.Green, 100, 40).OnClick(() => presses += buttons.TryPress() ? 1 : 0);
        var (rest, point) = (button.Face.Entity.LocalPosition, UiProbe.Locate("Button")!.Value.Point);
        game.Host.Audio.Played += _ => sounds++;
        // Game time stands still, so the spring and the lock can only get through this on real
        // time.
        game.Host.Clock.TimeScale = 0;

        // The taps come at about 0, 0.4 and 0.5 seconds. The lock refuses the second, hence two
        // presses, but three sounds.
        foreach (var pause in new[] { 0.4f, 0.1f, 0.5f })
        {
            game.TapAt(point);
            Assert.True(button.Face.Entity.LocalPosition.Y < rest.Y);
            game.RunFor(pause);
        }

        Assert.Equal((2, 3), (presses, sounds));
        Assert.Equal(rest.Y, button.Face.Entity.LocalPosition.Y, 0.001);
    }

    [Fact]
    public void Changing_the_pivot_of_a_turned_and_scaled_rectangle_leaves_it_in_place()
    {
        var rect = canvas.AddGroup("Rectangle", 100, 40).At(10, 20).Rotated(30).Scaled(2);
        // The child pinned to a corner shows where the rectangle really is; its own position may
        // change with the pivot.
        var corner = rect.AddGroup("Corner").Pin(Anchor.TopLeft).Entity;
        var before = corner.Position;
        Utilities.SetPivot(rect, Anchor.BottomRight);
        Assert.True(Vector2.Distance(before, corner.Position) < 0.001f);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_selected_button_keeps_its_colour_only_when_asked_and_ends_at_full_size(bool keep)
    {
        var (image, done) = (canvas.AddBox("Box", Tone.Blue, 50, 50), false);
        var helper = new SelectedButtonHelper { selectedImage = image, selectedColor = Tone.Red, callerObject = canvas };
        (helper.time, helper.keepSelected) = (0.2f, keep);
        Utilities.SelectButton(helper, () => done = true);
        Assert.Equal((Tone.Red, false), (image.Color, done));
        // A little longer than the 0.2 seconds of the effect, so that it has surely ended.
        game.RunFor(0.25f);
        Assert.Equal((keep ? Tone.Red : Tone.Blue, true), (image.Color, done));

        Utilities.SelectButton(helper);
        game.RunFor(1);
        Assert.Equal(Vector2.One, image.Entity.LocalScale);
    }
}
