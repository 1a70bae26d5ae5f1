namespace PimHoblins.Frontend;

/// <summary>Chooses the background music. It lives on the persistent manager object.</summary>
public sealed class AudioManager : Component
{
    private const float MultiplayerVolume = 0.15f;

    private MusicTrack multiplayerMusic = null!;
    private MusicTrack multiplayerMusicx4 = null!;
    private MusicTrack menuMusic = null!;
    private MusicTrack tutorialMusic = null!;

    /// <summary>The track last asked for, even if it has been faded out since.</summary>
    private MusicTrack? audioPlaying;

    private MusicPlayer Player => Host.Audio.Music;

    public void PlayMultiplayerMusic() => CrossFade(multiplayerMusic with { Volume = MultiplayerVolume });

    /// <summary>Going from one menu to another leaves the track running.</summary>
    public void PlayMenuMusic()
    {
        if (audioPlaying != menuMusic)
        {
            CrossFade(menuMusic);
        }
    }

    public void PlaytutorialMusic() => CrossFade(tutorialMusic);

    /// <summary>Cuts to the track of a match played out at high speed, or fades out whatever is playing.</summary>
    public void PlayMultiplayerMusicx4(bool shouldPlay)
    {
        if (shouldPlay)
        {
            Player.Play(multiplayerMusicx4);
        }
        else
        {
            Player.FadeOut();
        }

        audioPlaying = multiplayerMusicx4;
    }

    public void StopWithFade() => Player.FadeOut();

    protected override void OnCreate()
    {
        menuMusic = LoadAhead("menu");
        multiplayerMusic = LoadAhead("match");
        multiplayerMusicx4 = LoadAhead("match-fast");
        tutorialMusic = Assets.Music("tutorial");
    }

    /// <summary>For the tracks that nearly every run plays, so that they start on time.</summary>
    private MusicTrack LoadAhead(string name)
    {
        var track = Assets.Music(name);
        Host.Audio.Prepare(track.Sound);
        return track;
    }

    private void CrossFade(MusicTrack track)
    {
        Player.CrossFade(track);
        audioPlaying = track;
    }
}
