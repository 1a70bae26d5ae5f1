/*
 * Checks the components that swap or shift a sprite's colours by drawing the icon and reading two
 * of its pixels. A test puts a component on the icon, runs a frame so that it can act, and gives
 * AssertShows the colours it expects. xUnit builds the class anew for each test, so the game in
 * the field is never shared between tests.
 */
using PimHoblins.Player;
using PimHoblins.Theme;
using SkiaSharp;

namespace PimHoblins.Tests;

/// <summary>Judged by the pixels of the window's icon, whose corner and boot are two plain colours.</summary>
public sealed class RecolouringVariantTests : IDisposable
{
    /// <summary>
    /// Points are offsets from the icon's centre as fractions of its size, with y upwards, so
    /// AssertShows can scale them to a sprite of 1 or a picture of 300.
    /// </summary>
    private static readonly (Vector2 At, Color Paint) Corner = (new(-0.38f, -0.28f), Color.Hex(0x7a4fd6));
    private static readonly (Vector2 At, Color Paint) Boot = (new(-0.08f, -0.24f), Color.Hex(0xff4d5a));
    private static readonly Color Green = new(0, 1, 0);
    private static readonly Color Blue = new(0, 0, 1);

    private readonly TestGame game = TestGame.Empty();

    public void Dispose() => game.Dispose();

    [Fact]
    public void Four_colours_follow_a_forced_material_on_and_off_within_a_frame()
    {
        var view = AddIcon();
        var changer = view.Entity.Add(new ColorsChanger4 { _Color4 = Boot.Paint });
        // Only the fourth key is set here, so blue on the boot would mean that the wrong slot was
        // used.
        changer.ChangeColors(Blue, Blue, Blue, Green);
        game.RunFrames(1);
        AssertShows(view, boot: Green, corner: Corner.Paint);

        var (own, forced) = (view.Material, new Material(Shader.Default));
        changer.ForceMaterial = forced;
        game.RunFrames(1);
        Assert.Same(forced, view.Material);
        Assert.Equal("Custom/ColorsChanger4", forced.Shader.Name);

        changer.ForceMaterial = null;
        game.RunFrames(1);
        // Letting go of a forced material gives the view a new one: neither the lent material nor
        // the earlier one comes back.
        Assert.DoesNotContain(view.Material, new[] { own, forced, null });
    }

    [Fact]
    public void A_shift_takes_only_its_key_colour_and_follows_its_values_each_frame()
    {
        var view = AddIcon();
        var shift = view.Entity.Add(new ColorChangeByRGBTolerance { _Color = Boot.Paint, _HueShift = 120 });
        game.RunFrames(1);
        // A third of the colour circle moves each channel on by one, from ff4d5a to 5aff4d.
        AssertShows(view, boot: Color.Hex(0x5aff4d), corner: Corner.Paint);

        (shift._Saturation, shift._ValueBrightness) = (0, 0.5f);
        game.RunFrames(1);
        // Without saturation the brightest channel, ff, sets the grey, and half of it is 80.
        AssertShows(view, boot: Color.Hex(0x808080), corner: Corner.Paint);
    }

    [Fact]
    public void A_palette_switch_keeps_every_keys_match_and_the_first_match_wins()
    {
        var image = game.Scene.Create("Canvas").AddCanvas().AddPicture("Icon", "icon", 300, 300);
        image.Entity.Add(new PaletteSwitch
        {
            currC = [Corner.Paint, Boot.Paint, Corner.Paint, Boot.Paint],
            newC = [Color.White, Green, Blue, Color.White],
            torelances = [0, 0.05f, 0.05f, 0.05f],
        });
        game.RunFrames(1);

        // The corner's first key has tolerance 0 and takes nothing, so the third entry paints it
        // blue. The boot fits the second and fourth, and the earlier green wins.
        AssertShows(image, boot: Green, corner: Blue, size: 300);
    }

    [Fact]
    public void A_gradient_runs_up_the_sprite_on_a_material_of_its_own()
    {
        var view = AddIcon();
        var shared = view.Material = new Material(GradientShader.Instance);
        shared.Set(GradientShader.BottomColor, Color.Black);
        view.Entity.Add<LinearGradient>();
        game.RunFrames(1);

        Assert.Equal(Vector4.Zero, shared.GetVector("_Rect"));
        AssertShows(view, boot: Darkened(Boot), corner: Darkened(Corner));

        // The sprite's height runs from -0.5 to 0.5, so the boot at -0.24 keeps 0.26 of its paint
        // and the corner at -0.28 keeps 0.22.
        static Color Darkened((Vector2 At, Color Paint) spot) => Color.Lerp(Color.Black, spot.Paint, spot.At.Y + 0.5f);
    }

    private SpriteView AddIcon() =>
        game.Scene.Create("Icon").Add(new SpriteView { Sprite = TestWorld.Assets.Sprite("icon") }).Scaled(4);

    private void AssertShows(Graphic icon, Color boot, Color corner, float size = 1)
    {
        foreach (var (at, expected) in new[] { (Boot.At, boot.ToSkia()), (Corner.At, corner.ToSkia()) })
        {
            var drawn = game.ColorAt(Vector2.Transform(at * size, icon.Entity.ToWorld));
            Assert.True(Vector3.Distance(Channels(expected), Channels(drawn)) < 4, $"Expected {expected} at {at}, saw {drawn}.");
        }

        static Vector3 Channels(SKColor color) => new(color.Red, color.Green, color.Blue);
    }
}
