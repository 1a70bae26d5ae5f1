/*
 * Draws sprites, animations and resized pictures on a stage and compares single pixels with the
 * colours expected. The art is written as SVG text when the stage is built, with plain colours
 * that make a wrong part easy to tell. ColorAt turns a world x into a pixel on the middle row, and
 * the tests read it after changing a sprite or running frames. Two of the files are broken on
 * purpose and are asked for by one test alone.
 */
using SkiaSharp;

namespace PimHoblins.Engine.Tests;

public sealed class SpriteTests : IDisposable
{
    private readonly Stage stage = new(
        ("art/parts.svg", Svg("""<defs><rect id="right" y="-50" width="50" height="100" fill="#ff00ff"/></defs>""")),
        ("art/a/flag.svg",
            Svg("""<g id="default"><use href="../parts.svg#right"/></g><g id="off"><circle r="9" fill="#0000ff"/></g>""")),
        ("art/torn.svg", "<svg"),
        ("art/deck.svg", """
            <svg xmlns="http://www.w3.org/2000/svg" viewBox="-30 -10 60 20" data-slice="10 0 10 0" data-fill="space">
              <rect x="-30" y="-10" width="60" height="20" fill="#0000ff"/>
              <rect x="-20" y="-10" width="40" height="20" fill="#00ff00"/><rect x="-10" y="-10" width="20" height="20" fill="#ff0000"/>
            </svg>
            """),
        ("animations/Flag.json", """
            { "sheets": ["a/flag"], "start": "Wave", "clips": {
              "Wave": { "seconds": 1, "loop": true, "frames": [[0, "missing"]] },
              "Drop": { "seconds": 0.5, "next": "Wave", "frames": [[0, "off"]], "offset": [[0, 2, 0]] } } }
            """),
        ("animations/Typo.json", """{ "clips": { "Wave": { "seconds": 1, "lopo": true } } }"""));

    public void Dispose() => stage.Dispose();

    [Fact]
    public void A_key_colour_is_replaced_right_up_to_its_edge_and_a_flip_mirrors_it()
    {
        var green = new Recoloring([(Color.Hex(0xff00ff), Color.Hex(0x00ff00), 0.02f)]);
        stage.Scene.Create("Camera").Add<Camera>().Background = Color.Black;
        // The half-pixel shift, 0.005 at 100 pixels a unit, lays the shape's edge across the pixel
        // read by ColorAt(0). That pixel is partly covered, so its green is in between, and any
        // red or blue left in it would be a fringe of the old magenta.
        var flag = stage.Scene.Create("Flag", new Vector2(0.005f, 0)).Add<SpriteView>();
        flag.Sprite = stage.Host.Assets.Sprite("a/flag#default").Recolored(green);
        Assert.Equal((SKColors.Lime, SKColors.Black), (ColorAt(0.25f), ColorAt(-0.25f)));
        Assert.Equal((0, 0), (ColorAt(0).Red, ColorAt(0).Blue));
        Assert.InRange(ColorAt(0).Green, 1, 254);

        flag.FlipX = true;

        Assert.Equal((SKColors.Black, SKColors.Lime), (ColorAt(0.25f), ColorAt(-0.25f)));
    }

    [Fact]
    public void A_flash_mixes_the_sprite_towards_its_colour()
    {
        var material = new Material(FlashShader.Instance);
        stage.Scene.Create("Flag")
            .Add(new SpriteView { Sprite = stage.Host.Assets.Sprite("a/flag#default"), Material = material });

        // Magenta has no green, so at half strength the green read is half of the flash colour's
        // 255, about 127. The amount is set after the view has its material, so the drawing has to
        // read it later.
        material.Set(FlashShader.FlashAmount, 0.5f);

        Assert.InRange(ColorAt(0.25f).Green, 126, 129);
    }

    [Fact]
    public void A_trigger_poses_the_picture_without_moving_the_entity_and_leads_on_to_the_next_clip()
    {
        var flag = stage.Scene.Create("Flag");
        flag.Add<SpriteView>();
        var animator = flag.Add(new Animator { Clips = stage.Host.Assets.Clips("Animations/Flag") });

        animator.Trigger("Drop");
        // A name without a clip must leave the running one alone.
        animator.Trigger("Unknown");
        stage.Run();
        // The clip's offset of 2 moves the drawing and not the entity, so the blue dot is found at
        // x 2 while the position stays at zero.
        Assert.Equal((SKColors.Blue, Vector2.Zero, 0.5f), (ColorAt(2), flag.Position, animator.ClipSeconds));

        // Drop lasts 30 frames, so 35 more lead on to Wave. Its one frame names a picture that the
        // sheet lacks, and the default picture is shown in its place.
        stage.Run(35);
        Assert.Equal(SKColors.Magenta, ColorAt(0.25f));
    }

    /// <summary>
    /// The ends take 0.2 of the width and one copy of the middle needs 0.4. At 1.3 there is room
    /// for 1.1, so two copies meet at 0, each with red from 0.1 to 0.3 of its width, and 0.15 is
    /// left over on either side. At 0.45 there is room for 0.25, so the single copy is cut to 0.125
    /// on each side of the centre, where the blue begins.
    /// </summary>
    [Theory]
    [InlineData(0.6f, "0.26 B, 0.115 G, 0.085 R")]
    [InlineData(1.3f, "0.6 B, 0.45 G, 0.315 G, 0.285 R, 0.115 R, 0.085 G")]
    [InlineData(0.45f, "0.2 B, 0.115 G, 0.085 R")]
    public void A_spaced_middle_keeps_its_size_at_any_width_in_whole_copies_else_cut_at_both_ends(float width, string colours)
    {
        // The middle is a red bar, 0.2 wide, in 0.1 of green on either side; 0.1 of blue ends the drawing.
        stage.Scene.Create("Deck").Add<SpriteView>().Sprite =
            stage.Host.Assets.Sprite("deck").Resized(new Vector2(width, 0.2f));
        var named = new Dictionary<char, SKColor> { ['R'] = SKColors.Red, ['G'] = SKColors.Lime, ['B'] = SKColors.Blue };

        foreach (var sample in colours.Split(", "))
        {
            // A sample such as "0.26 B" is a distance, a space and a colour letter. It is read on
            // both sides of the centre, since the result has to be symmetrical.
            var x = float.Parse(sample[..^2], System.Globalization.CultureInfo.InvariantCulture);
            Assert.Equal((named[sample[^1]], named[sample[^1]]), (ColorAt(-x), ColorAt(x)));
        }
    }

    [Fact]
    public void Broken_content_is_refused_by_file_and_field_and_no_name_leaves_the_folder()
    {
        var assets = stage.Host.Assets;

        Assert.Contains("art/torn.svg", Assert.Throws<ContentException>(() => assets.Sprite("torn")).Message);
        Assert.Contains("\"lost\"", Assert.Throws<ContentException>(() => assets.Sprite("a/flag#lost")).Message);
        Assert.Matches("Typo.json.*lopo", Assert.Throws<ContentException>(() => assets.Clips("Animations/Typo")).Message);
        // The path leads back to a file that exists, so it is refused for its dots and not because
        // nothing is there. A reference inside a drawing, like the flag's to parts.svg, may still
        // use them.
        Assert.Throws<ContentException>(() => assets.ReadText("art/../art/parts.svg"));
    }

    private static string Svg(string shapes) =>
        $"""<svg xmlns="http://www.w3.org/2000/svg" viewBox="-50 -50 100 100">{shapes}</svg>""";

    /// <summary>
    /// World x 0 falls on pixel 281 and one unit is 100 pixels, so 0.25 reads pixel 306.
    /// </summary>
    private SKColor ColorAt(float x) => stage.ColorOfPixel(new Vector2(281 + x * 100, 500));
}
