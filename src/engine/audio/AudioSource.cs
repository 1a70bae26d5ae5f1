namespace PimHoblins.Engine;

/// <summary>Plays sounds for its entity, and falls silent when the entity is deactivated or destroyed.</summary>
public sealed class AudioSource : Component
{
    /// <summary>From 0 to 1. It acts on all the source is playing, though no sound gets louder than it began.</summary>
    public float Volume
    {
        get;
        set
        {
            field = Math.Clamp(value, 0, 1);
            if (IsRunning)
            {
                Host.Audio.SetVolume(this, field);
            }
        }
    } = 1;

    /// <summary>The speed of the sounds started from now on: 2 is an octave up, and a negative one plays backwards.</summary>
    public float Pitch { get; set; } = 1;

    /// <summary>Plays a sound on top of whatever the source is playing.</summary>
    public void PlayOnce(Sound sound)
    {
        // Not IsRunning: a neighbour may play from its OnCreate, before this component's turn has come.
        if (Enabled && Entity.IsActiveInScene)
        {
            Host.Audio.Start(this, sound, Volume, Pitch);
        }
    }

    /// <summary>Sets the source's volume and pitch, then plays a sound on top of whatever it is playing.</summary>
    public void PlayOnce(Sound sound, float volume, float pitch = 1)
    {
        Volume = volume;
        Pitch = pitch;
        PlayOnce(sound);
    }

    public void Stop() => Host.Audio.Stop(this);

    public Tween TweenVolume(float to, float seconds) => Tween.Float(this, () => Volume, value => Volume = value, to, seconds);

    protected override void OnDisable() => Stop();
}
