/*
 * Plays sounds and music through a host's mixer and checks the samples that come out. The
 * constructor waits for the hum and the track to be recorded before a test plays them. Two clocks
 * run apart: host.Tick moves the scene and its tweens on, while Listen pulls the mix forward and
 * keeps what it read in heard, where LargestJump later looks for clicks.
 */
namespace PimHoblins.Engine.Tests;

public sealed class AudioMixerTests : IDisposable
{
    /// <summary>The test sounds are low sines, which never move this far in one sample unless something cuts them.</summary>
    private const float Click = 0.03f;

    private readonly SoundFolder content = new();
    private readonly GameHost host;
    private readonly AudioMixer mixer;
    private readonly Sound hum;
    private readonly MusicTrack track;
    private readonly List<float> heard = [];

    public AudioMixerTests()
    {
        host = new GameHost(new HostOptions(content.Assets));
        mixer = host.Audio;
        hum = content.Library.Sound("test/hum");
        track = content.Library.Music("test");
        Task.WaitAll(hum.RecordAsync(), track.Sound.RecordAsync());
    }

    public void Dispose()
    {
        host.Dispose();
        content.Dispose();
    }

    [Fact]
    public void A_listener_who_comes_late_hears_the_music_but_not_the_sounds_it_missed()
    {
        // Nothing has read the mix yet, so the hum is dropped and not saved up. Tests that need a
        // sound heard from its start read 0.01 s first. The track opens with a one-second rest,
        // which is why 0.9 s of silence proves the hum is gone.
        mixer.Play(hum);
        mixer.Music.Play(track);

        Assert.Equal(0, Listen(0.9));
        Assert.True(Listen(0.5) > 0.1f);
    }

    [Fact]
    public void A_source_fades_waits_while_minimised_and_goes_with_its_entity_without_a_click()
    {
        var source = host.Scene.Create("Speaker").Add<AudioSource>();
        Listen(0.01);
        source.PlayOnce(hum);
        mixer.Play(hum, volume: 0.1f);
        // A hum at full volume reaches 0.6 in the mix, so volumes 1 + 0.1 give 0.66, 0.4 + 0.1
        // give 0.3 after the tween, and 0.1 alone gives 0.06 once the entity is gone.
        Assert.Equal(0.66f, Listen(0.1025), tolerance: 0.01f);

        source.TweenVolume(0.4f, seconds: 0.01f);
        host.Tick();
        Listen(0.02);
        Assert.Equal(0.3f, Listen(0.1), tolerance: 0.01f);

        host.SetMinimised(true);
        Listen(0.02);
        // Two seconds is longer than the hum itself, so hearing it again afterwards shows that it
        // was held and did not run on in silence.
        Assert.Equal(0, Listen(2));
        host.SetMinimised(false);
        Listen(0.02);

        source.Entity.Destroy();
        host.Tick();
        source.PlayOnce(hum);
        Listen(0.02);
        Assert.Equal(0.06f, Listen(0.1), tolerance: 0.01f);
        Assert.InRange(LargestJump(), 0, Click);
    }

    [Theory]
    [InlineData(2, 0.5)]
    [InlineData(0.5, 2)]
    [InlineData(-0.4, 2.5)]
    public void Pitch_sets_how_long_a_sound_lasts_even_backwards(float pitch, double seconds)
    {
        Listen(0.01);
        mixer.Play(hum, pitch: pitch);

        Listen(seconds * 0.9);
        // The window runs from 0.9 to 1.1 of the expected length, 1 / |pitch| seconds: at pitch 2
        // the hum still sounds after 0.45 s and is over by 0.55 s.
        Assert.True(Listen(seconds * 0.2) > 0.5f);
        Assert.Equal(0, Listen(0.1));
    }

    [Fact]
    public void Turning_a_source_up_for_its_next_sound_leaves_the_last_one_as_it_was()
    {
        var source = host.Scene.Create("Speaker").Add<AudioSource>();
        Listen(0.01);
        source.PlayOnce(hum, volume: 0.2f);
        var before = Listen(0.1);

        source.Volume = 0.9f;

        Assert.Equal(before, Listen(0.1), tolerance: 0.001f);
    }

    [Fact]
    public void A_pile_of_sounds_stays_loud_without_clipping()
    {
        Listen(0.01);
        for (var count = 0; count < 200; count++)
        {
            mixer.Play(hum);
        }

        Assert.InRange(Listen(0.5), 0.7f, 0.99f);
    }

    [Fact]
    public void A_track_plays_its_intro_once_then_loops_without_a_seam_until_it_is_faded_out()
    {
        mixer.Music.CrossFade(track);
        Assert.Equal(0, Listen(0.99));
        Listen(0.1);
        // The loop is one bar of one second, so 60 slices of 0.2 s cross its seam about twelve
        // times.
        for (var slice = 0; slice < 60; slice++)
        {
            Assert.True(Listen(0.2) > 0.1f);
        }

        mixer.Music.FadeOut();
        Listen(0.2);
        Assert.True(Listen(0.7) > 0.05f);
        Assert.Equal(0, Listen(0.5));
        Assert.InRange(LargestJump(), 0, Click);
    }

    /// <summary>Reads the mix for a while and returns its peak.</summary>
    private float Listen(double seconds)
    {
        var stereo = new float[2 * (int)(seconds * AudioMixer.SampleRate)];
        mixer.Read(stereo);
        heard.AddRange(stereo);
        return stereo.Max(MathF.Abs);
    }

    /// <summary>
    /// Left and right samples alternate, so the next sample of the same channel is two places on.
    /// </summary>
    private float LargestJump() => heard.Zip(heard.Skip(2), (before, after) => MathF.Abs(after - before)).Max();
}
