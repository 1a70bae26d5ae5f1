using SkiaSharp;

namespace PimHoblins.Engine.Tests;

public sealed class CanvasTests
{
    private static readonly Color Red = new(1, 0, 0);
    private static readonly Color Blue = new(0, 0, 1);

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
        AssertNear(new Vector2(7, 4), box.Entity.Position);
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
        Assert.Equal((SKColors.Blue, SKColors.Red), (stage.ColorAt(30, 0), stage.ColorAt(50, 0)));

        (over.FillStyle, over.FillAmount) = (FillStyle.Clockwise, 0.25f);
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
