using System.Runtime.InteropServices;

namespace PimHoblins.Engine;

/// <summary>
/// Everything one game is playing. The game's thread starts and stops sounds and the sound device's thread reads the mix.
/// Until the first read nothing is synthesised, so a game that nobody listens to pays nothing for its sound.
/// </summary>
public sealed class AudioMixer
{
    public const int SampleRate = Recording.SampleRate;

    private const int MaxVoices = 64;

    /// <summary>Most sounds are played at a small fraction of full volume; this brings the mix to a normal level.</summary>
    private const float MasterGain = 2;

    private readonly Lock gate = new();
    private readonly List<Voice> voices = new(MaxVoices);
    private readonly Queue<Sound> wantedSoon = new();
    private readonly SoundLibrary library;
    private Limiter limiter = new();
    private bool hasListener;
    private volatile bool suspended;
    private float presence = 1;

    public AudioMixer(SoundLibrary library)
    {
        this.library = library;
        Music = new MusicPlayer(this);
    }

    /// <summary>Raised on the game's thread for each sound or track that is started, whether or not anything listens.</summary>
    public event Action<Sound>? Played;

    public MusicPlayer Music { get; }

    /// <summary>While set, the mix is silent and every sound keeps its place.</summary>
    public bool Suspended
    {
        get => suspended;
        set => suspended = value;
    }

    /// <summary>Plays a sound that belongs to no entity, so that it outlasts a change of scene.</summary>
    public void Play(string name, float volume = 1, float pitch = 1) => Play(library.Sound(name), volume, pitch);

    /// <inheritdoc cref="Play(string, float, float)"/>
    public void Play(Sound sound, float volume = 1, float pitch = 1) => Start(owner: null, sound, volume, pitch);

    /// <summary>Has a long sound synthesised ahead of its first use, as soon as something listens.</summary>
    public void Prepare(Sound sound)
    {
        lock (gate)
        {
            wantedSoon.Enqueue(sound);
        }
    }

    /// <summary>Fills a buffer with the next samples of the mix, left and right interleaved. Safe on any thread.</summary>
    public void Read(Span<float> stereo)
    {
        stereo.Clear();
        var frames = MemoryMarshal.Cast<float, Vector2>(stereo);
        lock (gate)
        {
            hasListener = true;

            // One at a time, since a track needs a core and tens of megabytes while it is being made.
            if (wantedSoon.TryPeek(out var sound) && sound.RecordAsync().IsCompleted)
            {
                wantedSoon.Dequeue();
            }

            var wantedPresence = suspended ? 0 : 1;
            if (presence > 0 || wantedPresence > 0)
            {
                MixVoices(frames);
                FadePresence(frames, wantedPresence);
                limiter.Apply(frames, MasterGain);
            }
        }
    }

    internal void Start(object? owner, Sound sound, float volume, float pitch, bool loops = false, float fadeInSeconds = 0)
    {
        lock (gate)
        {
            // A loop is kept even while unheard, since it will still be playing when the listener comes.
            if (loops || (hasListener && !suspended && voices.Count < MaxVoices))
            {
                voices.Add(new Voice(owner, sound, Math.Clamp(volume, 0, 1), pitch, loops, fadeInSeconds));
            }
        }

        Played?.Invoke(sound);
    }

    internal void SetVolume(object owner, float volume)
    {
        lock (gate)
        {
            foreach (ref var voice in CollectionsMarshal.AsSpan(voices))
            {
                if (voice.Owner == owner)
                {
                    voice.SetVolume(volume);
                }
            }
        }
    }

    internal void Stop(object owner, float fadeSeconds = 0)
    {
        lock (gate)
        {
            foreach (ref var voice in CollectionsMarshal.AsSpan(voices))
            {
                if (voice.Owner == owner)
                {
                    voice.Stop(fadeSeconds);
                }
            }

            RemoveFinishedVoices();
        }
    }

    private void MixVoices(Span<Vector2> frames)
    {
        foreach (ref var voice in CollectionsMarshal.AsSpan(voices))
        {
            voice.MixInto(frames);
        }

        RemoveFinishedVoices();
    }

    /// <summary>Suspending and resuming fade over one buffer, so that neither clicks.</summary>
    private void FadePresence(Span<Vector2> frames, float wanted)
    {
        for (var index = 0; presence != wanted && index < frames.Length; index++)
        {
            frames[index] *= float.Lerp(presence, wanted, (float)index / frames.Length);
        }

        presence = wanted;
    }

    private void RemoveFinishedVoices() => voices.RemoveAll(static voice => voice.IsFinished);
}
