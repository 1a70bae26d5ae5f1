/*
 * Runs particle effects written as JSON and checks what is alive, where it is and when the effect
 * goes. Spawn builds the content and a host around it, then instantiates the effect without
 * ticking, so a test can still change it before anything is emitted. Run and host.Tick then move
 * it on, and Live reads the particles of one entity; a child effect is an entity with particles of
 * its own.
 */
namespace PimHoblins.Engine.Tests;

public sealed class ParticleTests : IDisposable
{
    private const string Dot = """<svg xmlns="http://www.w3.org/2000/svg" viewBox="-50 -50 100 100"><circle r="50"/></svg>""";

    private ScratchContent? content;
    private GameHost host = null!;

    public void Dispose() => content?.Dispose();

    [Fact]
    public void An_effect_can_be_tinted_before_it_emits_and_leaves_when_its_last_child_is_done()
    {
        var effect = Spawn(
            """{ "burst": 3, "life": 0.2, "children": [{ "name": "late", "sprites": ["dot"], "burst": 2, "delay": 1 }] }""");
        // No frame has run yet, so the burst is still to come and takes this colour.
        effect.Get<Particles>().SetStartColor(Color.Black);

        Run(0.1f);
        Assert.Equal([Color.Black, Color.Black, Color.Black], Live(effect).Select(particle => particle.Sprite.Tint));
        Run(1.4f);
        // At 1.5 s the parent's three particles, which live 0.2 s, are long gone, while the
        // child's two came at 1 s and still live. The parent has to wait for them; by 2.1 s they
        // are done and it leaves.
        Assert.Equal((0, 2), (Live(effect).Length, Live(effect.Child("late")).Length));
        Run(0.6f);
        Assert.False(effect.Exists);
    }

    [Fact]
    public void A_loop_keeps_its_rate_without_allocating_or_touching_the_games_random_numbers()
    {
        var effect = Spawn("""{ "rate": 40, "loop": true, "life": 1, "speed": [1, 2] }""");
        // Filling up takes one lifetime; after that 40 a second living for 1 s keeps about 40
        // alive, and nothing has to grow during the measured stretches.
        Run(3);

        // The runtime may still be finishing its faster code for the first of these stretches, so the quietest one counts.
        Assert.Equal(0, Enumerable.Range(0, 5).Min(_ =>
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            Run(0.4f);
            return GC.GetAllocatedBytesForCurrentThread() - before;
        }));
        Assert.InRange(Live(effect).Length, 39, 41);
        // A fresh source with seed 0 gives its first number, so the host's next one matches it
        // just if the effect, which picks speeds between 1 and 2, drew none from there.
        Assert.Equal(new RandomSource(0).Value, host.Random.Value);
    }

    [Fact]
    public void A_trail_is_strung_along_the_way_but_not_across_a_teleport()
    {
        var effect = Spawn("""{ "perUnit": 4, "loop": true, "space": "world" }""");
        // Four per unit puts one particle at each quarter of the step from 0 to 1. The step from 1
        // to 7 counts as a teleport and leaves none.
        foreach (var x in new[] { 0, 1, 7 })
        {
            effect.Position = new Vector2(x, 0);
            host.Tick();
        }

        Assert.Equal([0.25f, 0.5f, 0.75f, 1], Live(effect).Select(particle => particle.Birthplace.Translation.X));
    }

    [Fact]
    public void Gravity_pulls_down_the_screen_however_the_emitter_is_turned()
    {
        var effect = Spawn("""{ "burst": 1, "gravity": 8, "angle": 130, "scale": [-1, 1] }""");
        Run(0.5f);

        // Falling from rest for 0.5 s covers 8 * 0.5 * 0.5 / 2 = 1 unit. Positions are kept in the
        // emitter's turned and mirrored space, so they are compared after the change to world
        // space.
        var place = Vector2.Transform(Live(effect)[0].Position, effect.ToWorld);
        Assert.Equal(0, place.X, tolerance: 0.01f);
        Assert.Equal(-1, place.Y, tolerance: 0.1f);
    }

    [Theory]
    [InlineData("""{ "brust": 3 }""", "brust")]
    [InlineData("""{ "life": [1, 2, 3] }""", "life")]
    [InlineData("""{ "life": 0 }""", "life")]
    [InlineData("""{ "loop": true, "seconds": 0 }""", "seconds")]
    [InlineData("""{ "children": [{ "sprites": ["nothing"] }] }""", "nothing")]
    [InlineData("""{ "children": [null] }""", "children")]
    [InlineData("""{ "alphaOverLife": [[1]] }""", "alphaOverLife")]
    public void A_broken_file_is_named_with_its_fault(string json, string fault)
    {
        // A fault inside a child is still reported under the file that holds it.
        var message = Assert.Throws<ContentException>(() => ContentCheck.Run(Library(json))).Message;

        Assert.Contains("effects/tried.json", message);
        Assert.Contains(fault, message);
    }

    private static Particle[] Live(Entity entity) => entity.Get<Particles>().Live.ToArray();

    /// <summary>The effect takes its sprite from another file, which tries <c>extends</c> on the way.</summary>
    private AssetLibrary Library(string json)
    {
        content?.Dispose();
        // The opening brace is cut from the given text and replaced by one that already extends
        // base, so the text must start with a brace and hold at least one field. Fields it does
        // not set, such as the five-second life, come from base.
        content = new ScratchContent(
            ("art/dot.svg", Dot),
            ("effects/base.json", """{ "sprites": ["dot"], "life": 5 }"""),
            ("effects/tried.json", """{ "extends": "base",""" + json[1..]));
        return content.Assets;
    }

    private Entity Spawn(string json)
    {
        host = new GameHost(new HostOptions(Library(json)));
        return host.Scene.Instantiate(host.Assets.Effect("tried"));
    }

    private void Run(float seconds)
    {
        // A part of a frame counts as a whole one, so the run is never shorter than asked.
        for (var frame = 0; frame < seconds * Clock.FramesPerSecond; frame++)
        {
            host.Tick();
        }
    }
}
