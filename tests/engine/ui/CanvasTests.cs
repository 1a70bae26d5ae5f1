/*
 * Checks how a canvas takes its size from the window, where it sits in the world and what it
 * draws. Each test builds its own stage, lays out rectangles on it, runs a frame where layout or
 * input must take effect, and then reads positions, pixel colours or clicks. Coordinates are
 * canvas units from the centre with y upwards.
 */
using SkiaSharp;

namespace PimHoblins.Engine.Tests;

public sealed class CanvasTests
{
    private static readonly Color Red = new(1, 0, 0);
    private static readonly Color Blue = new(0, 0, 1);

    /// <summary>
    /// Upright, the canvas is at least 337.5 by 600 units and grows along the side where the window
    /// has room: 600 by 800 pixels give 4/3 pixels to the unit by height, so 450 by 600. In
    /// landscape it stays at 600 by 337.5 even in a tall window.
    /// </summary>
    [Theory]
    [InlineData(540, 960, false, 337.5f, 600)]
    [InlineData(450, 1000, false, 337.5f, 750)]
    [InlineData(600, 800, false, 450, 600)]
    [InlineData(540, 960, true, 600, 337.5f)]
    public void It_grows_to_the_screen_and_pins_follow(int pixelsWide, int pixelsHigh, bool landscape, float width, float height)
    {
        using var stage = new UiStage(pixelsWide, pixelsHigh);
        var layer = stage.Add<Image>("Layer").Stretch(10, 20, 30, 40);
        var corner = stage.Add<Image>("Corner", parent: layer).Pin(Anchor.TopRight, -5, -5);
        stage.Host.Screen.IsLandscape = landscape;
        stage.Run();

        AssertNear(new Vector2(width, height), stage.Canvas.Size);
        // The layer's inset adds to the pin's 5: 30 at the right makes 35, 20 at the top makes 25.
        AssertNear(new Vector2(width / 2 - 35, height / 2 - 25), stage.Canvas.FromWorld(corner.Entity.Position));
    }

    [Fact]
    public void It_stays_on_screen_wherever_the_camera_goes()
    {
        using var stage = new UiStage();
        var clicked = false;
        stage.Canvas.Origin = Anchor.BottomLeft;
        var box = stage.Add<Image>("Box", Canvas.ShortSide / 2, 450);
        box.Color = Red;
        box.Entity.Add<Button>().Clicked += () => clicked = true;
        stage.Host.Scene.Create("Camera", new Vector2(7, 3)).Add(new Camera { Size = 2 });
        stage.Run();
        stage.Click(0, 150);

        Assert.True(clicked);
        Assert.Equal(SKColors.Red, stage.ColorAt(0, 150));
        // The box is 150 of the 300 units from the centre to the top. Size is half the height the
        // camera sees, so half of 2 is added to the camera's y of 3.
        AssertNear(new Vector2(7, 4), box.Entity.Position);
    }

    [Fact]
    public void Only_a_canvas_that_spans_the_window_draws_and_answers_in_the_bars_and_it_follows_the_window()
    {
        // A landscape picture in a 4:3 window leaves bars of 56.25 units above and below it.
        using var stage = new UiStage(1200, 900);
        stage.Host.Screen.IsLandscape = true;
        stage.Add<Image>("Level").Stretch().Color = Red;
        var bar = stage.Host.Scene.Create("Bar Canvas").Add(new Canvas { SpansWindow = true });
        var clicked = false;
        var button = stage.Add<Image>("Button", parent: bar).Sized(40, 30).Pin(Anchor.Bottom, 0, 20);
        button.Color = Blue;
        button.Entity.Add<Button>().Clicked += () => clicked = true;
        stage.Run();
        // The picture ends 168.75 below the centre and the window 225, so -205 lies in the lower
        // bar and -160 still in the picture.
        stage.Click(0, -205);

        Assert.True(clicked);
        Assert.Equal(
            (SKColors.Blue, Painter.BarColor.ToSkia(), SKColors.Red),
            (stage.ColorAt(0, -205), stage.ColorAt(100, -205), stage.ColorAt(100, -160)));
        AssertNear(new Vector2(600, 450), bar.Size);

        stage.Host.Screen.WindowSize = new Vector2(1200, 675);
        stage.Run();
        AssertNear(new Vector2(600, 337.5f), bar.Size);
        AssertNear(new Vector2(0, -168.75f + 20), bar.FromWorld(button.Entity.Position));
    }

    [Fact]
    public void Later_siblings_cover_earlier_ones_within_masks_fills_and_fades()
    {
        using var stage = new UiStage();
        var under = stage.Add<Image>("Under").Sized(300, 300);
        (under.Color, under.Order) = (Red, 99);
        var mask = stage.Add<Mask>("Mask");
        var over = stage.Add<Image>("Over", parent: mask).Sized(200, 200);
        over.Color = Blue;
        // Over is 200 wide, but the mask of 80 cuts it off at x 40, so 50 shows Under, which stays
        // below in spite of its Order of 99.
        Assert.Equal((SKColors.Blue, SKColors.Red), (stage.ColorAt(30, 0), stage.ColorAt(50, 0)));

        (over.FillStyle, over.FillAmount) = (FillStyle.Clockwise, 0.25f);
        // A quarter clockwise from the top fills the upper right, so the upper left is open to
        // Under.
        Assert.Equal((SKColors.Blue, SKColors.Red), (stage.ColorAt(20, 20), stage.ColorAt(-20, 20)));

        mask.Entity.Add<UiGroup>().Alpha = 0.5f;
        Assert.InRange(stage.ColorAt(20, 20).Blue, 125, 130);
    }

    [Fact]
    public void A_steady_frame_allocates_nothing()
    {
        using var stage = new UiStage();
        var label = stage.Add<Label>("Label");
        label.Term = "coins";
        label.SetParameter("VALUE", "<sprite=\"dot\">3");
        stage.Add<Image>("Box", parent: stage.Add<Mask>("Mask")).GradientTo = Red;
        stage.Add<PointerTrigger>("Trigger").Keys = [Key.A];
        stage.Send(InputKind.PointerMove, 0, 0);
        stage.Send(new(InputKind.KeyDown, Key: Key.A), new(InputKind.KeyDown, Key: Key.D));

        // The lowest of five frames counts, so a one-off allocation does not fail the test, while
        // one that recurs in every frame does.
        Assert.Equal(0, Enumerable.Range(0, 5).Min(_ =>
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            stage.Run();
            stage.Paint();
            return GC.GetAllocatedBytesForCurrentThread() - before;
        }));
    }

    private static void AssertNear(Vector2 expected, Vector2 actual) =>
        Assert.True(Vector2.Distance(expected, actual) < 0.01f, $"{actual} is not {expected}");
}
