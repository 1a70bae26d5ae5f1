using System.Buffers;

namespace PimHoblins.Engine;

/// <summary>
/// Emits and draws the particles of one emitter of an effect. Nothing is emitted before the end of the frame in which it
/// was created, so it can be tinted first.
/// </summary>
public sealed partial class Particles : Graphic
{
    private const int MostParticles = 512;
    private const int FirstCapacity = 16;
    private const float PrewarmStep = 0.1f;

    /// <summary>A longer move within one frame is a teleport, which leaves no trail.</summary>
    private const float LongestTrailStep = 1.5f;

    private readonly Emitter emitter;
    private readonly EmitterFile file;
    private Particle[] particles = [];
    private Vector2? lastPosition;
    private float time;
    private float owed;
    private bool burstDue;

    internal Particles(Emitter emitter)
    {
        this.emitter = emitter;
        file = emitter.File;
        (StartColor, StartColor2) = (file.Color, file.Color2);
        Play();
    }

    public Color StartColor { get; set; }

    /// <summary>When set, each particle starts in a random mix of the two colours.</summary>
    public Color? StartColor2 { get; set; }

    /// <summary>Multiplies the rotation that each particle starts with.</summary>
    public float StartRotationFactor { get; set; } = 1;

    public int Count { get; private set; }
    public bool IsEmitting { get; private set; }
    public bool IsAlive => IsEmitting || Count > 0;

    internal ReadOnlySpan<Particle> Live => particles.AsSpan(0, Count);

    /// <summary>Gives all new particles this one colour.</summary>
    public void SetStartColor(Color color) => (StartColor, StartColor2) = (color, null);

    /// <summary>Emits from the beginning; particles already alive go on.</summary>
    public void Play()
    {
        IsEmitting = emitter.Sprites.Length > 0;
        (time, owed, burstDue, lastPosition) = (-file.Delay, 0, true, null);
    }

    /// <summary>A burst of that many, now.</summary>
    public void Emit(int count)
    {
        for (var i = 0; i < count && emitter.Sprites.Length > 0; i++)
        {
            Spawn(file.Even ? (i + 0.5f) / count : Host.CosmeticRandom.Value, Vector2.Zero);
        }
    }

    protected internal override void Start()
    {
        for (var warmed = 0f; file.Prewarm && warmed < file.Life.Max; warmed += PrewarmStep)
        {
            Advance(PrewarmStep);
        }
    }

    protected internal override void OnAnimate() => Advance(file.RealTime ? Clock.RealDeltaTime : Clock.DeltaTime);

    protected override void OnDestroy() => Resize(0);

    private void Advance(float seconds)
    {
        Move(seconds);
        if (IsEmitting)
        {
            EmitDue(seconds);
        }
    }

    private void Move(float seconds)
    {
        var keptSpeed = MathF.Exp(-file.Drag * seconds);
        var kept = 0;
        for (var i = 0; i < Count; i++)
        {
            ref var particle = ref particles[i];
            particle.Age += seconds;
            if (particle.Age < particle.Life)
            {
                particle.Velocity = (particle.Velocity + particle.Gravity * seconds) * keptSpeed;
                particle.Position += particle.Velocity * seconds;

                // Closing the gaps in order keeps overlapping particles from swapping places.
                particles[kept++] = particle;
            }
        }

        Count = kept;
    }

    private void EmitDue(float seconds)
    {
        var travel = TakeTravel();
        time += seconds;
        if (time < 0)
        {
            return;
        }

        if (burstDue)
        {
            burstDue = false;
            Emit(file.Burst);
        }

        owed += file.Rate * seconds + file.PerUnit * travel.Length();
        var due = (int)owed;
        owed -= due;
        for (var i = due - 1; i >= 0; i--)
        {
            // Strung out along the way the emitter came, so that a fast trail has no clumps.
            Spawn(Host.CosmeticRandom.Value, -travel * i / due);
        }

        if (!file.Loop)
        {
            IsEmitting = time < file.Seconds && file.Rate + file.PerUnit > 0;
        }
        else if (time >= file.Seconds)
        {
            time %= file.Seconds;
            burstDue = true;
        }
    }

    private Vector2 TakeTravel()
    {
        var position = Entity.Position;
        var travel = position - (lastPosition ?? position);
        lastPosition = position;
        return travel.Length() < LongestTrailStep ? travel : Vector2.Zero;
    }

    private void Resize(int capacity)
    {
        var old = particles;
        particles = capacity > 0 ? ArrayPool<Particle>.Shared.Rent(capacity) : [];
        Count = Math.Min(Count, capacity);
        old.AsSpan(0, Count).CopyTo(particles);
        if (old.Length > 0)
        {
            ArrayPool<Particle>.Shared.Return(old, clearArray: true);
        }
    }
}
