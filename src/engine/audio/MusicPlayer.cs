namespace PimHoblins.Engine;

/// <summary>Plays one track at a time: its intro once, then its loop. Fades are in real seconds.</summary>
public sealed class MusicPlayer
{
    private const float FadeInSeconds = 0.4f;
    private const float FadeOutSeconds = 0.8f;

    private readonly AudioMixer mixer;

    internal MusicPlayer(AudioMixer mixer) => this.mixer = mixer;

    /// <summary>The track that is playing, not counting any that is fading out.</summary>
    public MusicTrack? Current { get; private set; }

    /// <summary>Cuts what is playing and starts the track from its intro.</summary>
    public void Play(MusicTrack track) => Switch(track, fadeOutSeconds: 0, fadeInSeconds: 0);

    /// <summary>Starts the track from its intro while what is playing fades away.</summary>
    public void CrossFade(MusicTrack track) => Switch(track, FadeOutSeconds, FadeInSeconds);

    public void FadeOut()
    {
        mixer.Stop(this, FadeOutSeconds);
        Current = null;
    }

    private void Switch(MusicTrack track, float fadeOutSeconds, float fadeInSeconds)
    {
        mixer.Stop(this, fadeOutSeconds);
        mixer.Start(this, track.Sound, track.Volume, pitch: 1, loops: true, fadeInSeconds);
        Current = track;
    }
}
