/*
 * Checks small visual effects one at a time in an otherwise empty game: each test puts a component
 * on a new entity, runs the clock and reads what the effect did to its text, rotation, alpha,
 * position or picture. The clock is set to 1.98 game seconds a real second, so that an effect
 * timed by the wrong one shows. Several tests assert through RunUntil alone, whose limit in
 * seconds bounds how long a stage may take.
 */
using PimHoblins.Match;
using PimHoblins.Theme;

namespace PimHoblins.Tests;

public sealed class SmallEffectTests : IDisposable
{
    private readonly TestGame game = TestGame.Empty();

    public SmallEffectTests() => game.Host.Clock.TimeScale = 1.98f;

    public void Dispose() => game.Dispose();

    [Theory]
    [InlineData("GO!", "GO!,G,GO,GO!,G")]
    [InlineData("", ",,,,")]
    public void A_text_is_shown_whole_and_then_typed_out_every_half_second(string text, string expected)
    {
        var label = game.Scene.Create("Canvas").AddCanvas().AddLabel("Label", 20, 100, 30).Text(text);
        label.Entity.Add<TextAnimator>();
        // Starting a quarter of a second in puts each reading midway between two half-second
        // changes, clear of the moment the text changes.
        game.RunFor(0.25f);

        var shown = new List<string>();
        while (shown.Count < 5)
        {
            shown.Add(label.Text);
            game.RunFor(0.5f);
        }

        Assert.Equal(expected, string.Join(',', shown));
    }

    [Fact]
    public void A_lifetime_is_in_real_seconds_and_zero_is_for_ever()
    {
        var (brief, lasting) = (Add(new DestroyItself { seconds = 1 }), Add(new DestroyItself()));

        // 0.9 real seconds are about 1.8 game seconds here, so a lifetime of 1 counted in game
        // time would already be over.
        game.RunFor(0.9f);
        Assert.True(brief.Exists);
        game.RunFor(0.2f);
        Assert.Equal((false, true), (brief.Exists, lasting.Exists));
    }

    [Fact]
    public void A_wobble_swings_anticlockwise_first_and_then_as_far_back()
    {
        var entity = Add(new ShakeUI()).Entity;

        game.RunUntil(() => Math.Abs(entity.Rotation) > 39, seconds: 1);
        Assert.True(entity.Rotation > 0);
        game.RunUntil(() => entity.Rotation < -39, seconds: 1);
    }

    [Fact]
    public void A_shine_sweeps_brightens_fades_and_returns_to_its_start()
    {
        var image = Add(new SpriteView { Alpha = 0 });
        var entity = image.Entity.Add(new ShinnessEffect { finalPosition = Vector2.One }).Entity;

        // The order of the waits is the check: alpha peaks at 0.43 first, has gone by the time the
        // image reaches finalPosition, and only then does the image return.
        game.RunUntil(() => image.Alpha == 0.43f, seconds: 2.5f);
        game.RunUntil(() => entity.LocalPosition == Vector2.One && image.Alpha == 0, seconds: 1);
        game.RunUntil(() => entity.LocalPosition.X < 0.1f, seconds: 5);
    }

    [Fact]
    public void Tiles_wait_and_then_start_together()
    {
        var tiles = Add(new TileAnimationController()).Entity;
        Animator[] animators = [tiles.AddChild("A").Add<Animator>(), tiles.AddChild("B").Add<Animator>()];
        // A child without an Animator, which the controller has to pass over.
        tiles.AddChild("Still");

        game.RunFrames(1);
        Assert.DoesNotContain(animators, animator => animator.Enabled);
        game.RunUntil(() => animators[0].Enabled, seconds: 3);
        Assert.True(animators[1].Enabled);
    }

    [Fact]
    public void A_pulse_leaves_the_shared_material_alone()
    {
        var shared = new Material(Shader.Default);
        var view = Add(new SpriteView { Material = shared });
        view.Entity.Add<OscillateAlpha>();

        // The pulse is read from the view's own material; the shared one must keep its alpha of 1,
        // or other sprites drawn with it would fade too.
        game.RunUntil(() => view.Material!.Color.A < 0.01f, seconds: 2);
        Assert.Equal(1, shared.Color.A);
    }

    [Fact]
    public void The_screen_effects_change_the_picture_until_they_are_removed()
    {
        using var small = TestGame.Empty(new TestOptions { WindowSize = new(120, 160) });
        // A plain background fills the picture with a single colour, so any further colours come
        // from the effects, and one must remain once they are removed.
        var camera = small.Scene.Create("Camera").Add(new Camera { Background = Color.Hex(0x808080) }).Entity;
        ScreenEffect[] effects = [camera.Add<GlitchEffect>(), camera.Add<AnalogTvEffect>()];
        Assert.True(ColorsShown() > 20);

        Array.ForEach(effects, effect => effect.Remove());
        Assert.Equal(1, ColorsShown());

        int ColorsShown()
        {
            using var picture = small.Picture();
            return picture.Pixels.Distinct().Count();
        }
    }

    private T Add<T>(T component) where T : Component => game.Scene.Create(typeof(T).Name).Add(component);
}
