namespace PimHoblins.Engine;

/// <summary>Plays clips on the sprite graphic of its entity.</summary>
public sealed class Animator : Component
{
    private SpriteGraphic? graphic;
    private float time;

    /// <summary>Another set begins with its start clip.</summary>
    public ClipSet? Clips
    {
        get;
        set
        {
            field = value;
            Play(value?.Start);
        }
    }

    public Clip? Clip { get; private set; }

    /// <summary>The length of the playing clip, in the animator's seconds.</summary>
    public float ClipSeconds => Clip?.Seconds ?? 0;

    public float Speed { get; set; } = 1;

    /// <summary>Ignores the time scale, and so plays on through a pause.</summary>
    public bool InRealTime { get; set; }

    /// <summary>Plays the clip of that name from its start; a name without a clip is ignored.</summary>
    public void Trigger(string name)
    {
        if (Clips?.Find(name) is { } clip)
        {
            Play(clip);
        }
    }

    protected override void OnEnable() => Show();

    protected override void OnDisable()
    {
        // Only switching the animator off holds the clip; an entity that comes back starts afresh.
        if (Enabled)
        {
            Play(Clips?.Start);
        }
    }

    protected internal override void OnAnimate()
    {
        if (Clip is null)
        {
            return;
        }

        Show();
        time += (InRealTime ? Clock.RealDeltaTime : Clock.DeltaTime) * Speed;
        if (Clip.Loop)
        {
            time -= MathF.Floor(time / Clip.Seconds) * Clip.Seconds;
        }
        else if (time >= Clip.Seconds && Clip.Next is { } next)
        {
            Trigger(next);
        }
    }

    private void Play(Clip? clip) => (Clip, time) = (clip, 0);

    private void Show()
    {
        graphic ??= Entity.Find<SpriteGraphic>();
        if (Clip is not null && graphic is not null)
        {
            Clip.Show(graphic, Math.Clamp(time / Clip.Seconds, 0, 1));
        }
    }
}
