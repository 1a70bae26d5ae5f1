/*
 * Checks which tracks AudioManager starts and when it stays silent, judged by what the host's
 * audio reports. The constructor subscribes before creating the manager, so `started` holds the
 * names in playing order, and xUnit builds a new instance for each test, so the list begins empty.
 */
using PimHoblins.Frontend;

namespace PimHoblins.Tests;

public sealed class AudioManagerTests : IDisposable
{
    private readonly GameHost host = new(new HostOptions(GameContent.Load()));
    private readonly List<string> started = [];
    private readonly AudioManager music;

    public AudioManagerTests()
    {
        host.Audio.Played += sound => started.Add(sound.Name);
        music = host.Scene.Instantiate(new Template("Managers", entity => entity.Add<AudioManager>())).Get<AudioManager>();
    }

    public void Dispose() => host.Dispose();

    [Fact]
    public void The_menu_track_starts_again_only_after_another_has_been_asked_for()
    {
        music.PlayMenuMusic();
        music.PlayMenuMusic();
        music.StopWithFade();
        music.PlayMenuMusic();
        // Still silent: the fade has not made the manager forget that the menu track was asked for
        // last.
        Assert.Null(host.Audio.Music.Current);

        // False starts no track, yet it counts as asking for another, so the next menu call plays.
        music.PlayMultiplayerMusicx4(false);
        music.PlayMenuMusic();
        music.PlaytutorialMusic();
        music.PlayMenuMusic();
        Assert.Equal(["menu", "menu", "tutorial", "menu"], started);
    }

    [Fact]
    public void Every_match_restarts_its_track_quietly_and_the_fast_one_replaces_it()
    {
        music.PlayMultiplayerMusic();
        music.PlayMultiplayerMusic();
        Assert.Equal(0.15f, host.Audio.Music.Current?.Volume);

        music.PlayMultiplayerMusicx4(true);
        music.PlayMultiplayerMusicx4(false);
        Assert.Null(host.Audio.Music.Current);
        Assert.Equal(["match", "match", "match-fast"], started);
    }
}
