namespace PimHoblins.Engine;

/// <summary>
/// A value changing over time. It starts by itself, reads its first value when it begins, runs on game time with a
/// quadratic ease-out unless told otherwise, and dies with its target.
/// </summary>
public abstract class Tween
{
    /// <summary>A number of loops without end.</summary>
    public const int Forever = -1;

    private Ease ease = EaseMethods.QuadEaseOut;
    private int loops = 1;
    private LoopKind loopKind;
    private float delay;
    private bool realTime;
    private Action? completed;
    private Action? looped;
    private double elapsed;
    private bool begun;
    private int loop;

    protected Tween(object target, float seconds)
    {
        Target = target;
        Seconds = seconds;
        HostOf(target).Tweens.Add(this);
    }

    /// <summary>Neither finished nor killed.</summary>
    public bool IsAlive { get; private set; } = true;

    public bool Paused { get; set; }

    /// <summary>The length of one loop.</summary>
    public float Seconds { get; protected set; }

    internal object Target { get; }
    internal float TotalSeconds => delay + Seconds * Math.Max(loops, 1);

    /// <summary>Part of a sequence, which moves it in the runner's place.</summary>
    internal bool IsNested { get; set; }

    /// <summary>
    /// Set on a punch or shake: what it swings. As it begins it ends any other swing of that, or it would take a displaced
    /// value for the one to return to.
    /// </summary>
    internal string? Swung { get; init; }

    /// <summary>Counts kills and completions, by which a seek notices that one of its own callbacks has ended it.</summary>
    private protected int Cuts { get; private set; }

    public static Tween Float(object target, Func<float> get, Action<float> set, float to, float seconds) =>
        new ValueTween<float>(target, seconds, get, set, (from, t) => float.Lerp(from, to, t));

    public static Tween Vector(object target, Func<Vector2> get, Action<Vector2> set, Vector2 to, float seconds) =>
        new ValueTween<Vector2>(target, seconds, get, set, (from, t) => Vector2.Lerp(from, to, t));

    public static Tween Color(object target, Func<Color> get, Action<Color> set, Color to, float seconds) =>
        new ValueTween<Color>(target, seconds, get, set, (from, t) => Engine.Color.Lerp(from, to, t));

    public static TweenSequence Sequence(object target) => new(target);

    public Tween Eased(EaseStyle style) => Eased(EaseMethods.GetEase(style)!);

    public Tween Eased(Ease curve)
    {
        ease = curve;
        return this;
    }

    /// <summary>An elastic ease-out; <paramref name="period"/> is in the tween's seconds.</summary>
    public Tween ElasticOut(float amplitude, float period) =>
        Eased((t, b, c, d) => ConcreteEaseMethods.ElasticEaseOutFull(t, b, c, d, amplitude, period));

    /// <summary>An elastic ease-in; <paramref name="period"/> is in the tween's seconds.</summary>
    public Tween ElasticIn(float amplitude, float period) =>
        Eased((t, b, c, d) => ConcreteEaseMethods.ElasticEaseInFull(t, b, c, d, amplitude, period));

    public Tween Loops(int count, LoopKind kind = LoopKind.Restart)
    {
        (loops, loopKind) = (count, kind);
        return this;
    }

    /// <summary>Goes gently there and back for ever.</summary>
    public Tween Swaying() => Eased(EaseStyle.SineEaseInOut).Loops(Forever, LoopKind.Yoyo);

    public Tween Delayed(float seconds)
    {
        delay = seconds;
        return this;
    }

    /// <summary>Ignores the time scale, and so runs on through a pause.</summary>
    public Tween InRealTime()
    {
        realTime = true;
        return this;
    }

    public Tween OnComplete(Action action)
    {
        completed += action;
        return this;
    }

    /// <summary>Calls <paramref name="action"/> whenever one loop gives way to the next.</summary>
    public Tween OnLoop(Action action)
    {
        looped += action;
        return this;
    }

    /// <summary>Stops the tween where it is.</summary>
    public void Kill() => (IsAlive, Cuts) = (false, Cuts + 1);

    /// <summary>Jumps to the end. An endless tween has none, and only stops.</summary>
    public void Complete(bool withCallback = true)
    {
        if (!IsAlive)
        {
            return;
        }

        Kill();
        if (loops != Forever)
        {
            completed = withCallback ? completed : null;
            Seek(TotalSeconds);
        }
    }

    internal static GameHost HostOf(object target) => (target as Entity)?.Host ?? (target as Component)?.Host ?? GameHost.Current;

    internal void Advance(Clock clock)
    {
        IsAlive &= Target is not (Entity { Exists: false } or Component { Exists: false });
        if (IsAlive && !Paused)
        {
            elapsed += realTime ? Clock.RealDeltaTime : clock.DeltaTime;
            IsAlive = loops == Forever || elapsed < TotalSeconds;
            Seek(elapsed);
        }
    }

    /// <summary>Shows the tween as it is so long after its start; reaching the end raises the callback.</summary>
    internal void Seek(double time)
    {
        var finished = loops != Forever && time >= TotalSeconds;
        if (time < delay && !begun)
        {
            return;
        }

        if (!begun)
        {
            EndEarlierSwings();
            begun = true;
            Begin();
        }

        var position = finished || Seconds <= 0 ? Math.Max(loops, 1) : Math.Max(time - delay, 0) / Seconds;
        var nowLoop = finished ? Math.Max(loops, 1) - 1 : (int)position;
        if (!TryReachLoop(nowLoop))
        {
            return;
        }

        var progress = (float)(position - loop);
        progress = loopKind == LoopKind.Yoyo && loop % 2 == 1 ? 1 - progress : progress;
        var eased = progress is <= 0 or >= 1 ? progress : ease(progress * Seconds, 0, 1, Seconds);
        Apply(loopKind == LoopKind.Incremental ? loop + eased : eased);
        if (finished)
        {
            completed?.Invoke();
        }
    }

    protected virtual void Begin() { }

    /// <summary>0 is the start and 1 the end; some eases overshoot.</summary>
    protected abstract void Apply(float progress);

    private void EndEarlierSwings()
    {
        if (Swung is not null)
        {
            HostOf(Target).Tweens.ForEachOf(Target, other =>
            {
                if (other.Swung == Swung && other.begun && other.loops != Forever)
                {
                    other.Complete();
                }
            });
        }
    }

    /// <summary>Announces each loop that has ended on the way. False if one of those callbacks ended the tween.</summary>
    private bool TryReachLoop(int wanted)
    {
        if (wanted > loop && loopKind == LoopKind.Restart)
        {
            Apply(1);
            Apply(0);
        }

        var cuts = Cuts;
        while (loop < wanted)
        {
            loop++;
            looped?.Invoke();
            if (cuts != Cuts)
            {
                return false;
            }
        }

        loop = wanted;
        return true;
    }
}
