namespace PimHoblins.Engine;

/// <summary>A piece of an entity's looks or behaviour. The host calls its hooks; an exception in one is logged.</summary>
public abstract class Component
{
    private bool created;
    private bool removed;

    public Entity Entity { get; internal set; } = null!;
    public GameHost Host => Entity?.Host ?? GameHost.Current;

    /// <summary>A disabled component gets no hooks; its routines go on.</summary>
    public bool Enabled
    {
        get;
        set
        {
            field = value;
            RefreshRunning();
        }
    } = true;

    /// <summary>Enabled, on an entity that is active in the scene.</summary>
    public bool IsRunning { get; private set; }

    /// <summary>False once the component or its entity has been removed.</summary>
    public bool Exists => !removed && Entity is { Exists: true };

    internal bool HasStarted { get; set; }
    internal bool IsListed { get; set; }

    protected Scene Scene => Host.Scene;
    protected Clock Clock => Host.Clock;
    protected RandomSource Random => Host.Random;
    protected AssetLibrary Assets => Host.Assets;
    protected StoredSettings Settings => Host.Settings;
    protected GameLog Log => Host.Log;

    /// <summary>Runs the steps up to their first wait now, and the rest for as long as the entity stays active.</summary>
    public Routine StartRoutine(IEnumerator<Wait> steps) => Host.Routines.Start(this, steps);

    public void StopAllRoutines() => Host.Routines.StopAll(this);

    /// <summary>Calls <paramref name="action"/> when the wait is over, unless the entity was deactivated meanwhile.</summary>
    public Routine After(Wait wait, Action action)
    {
        return StartRoutine(Steps());

        IEnumerator<Wait> Steps()
        {
            yield return wait;
            action();
        }
    }

    /// <summary>Takes the component off its entity at once.</summary>
    public void Remove()
    {
        Enabled = false;
        Finish();
        Entity.Remove(this);
    }

    internal void Create()
    {
        if (!created && Entity.IsActiveInScene)
        {
            created = true;
            Host.Guard(this, static component => component.OnCreate());
        }
    }

    internal void RefreshRunning()
    {
        var running = created && !removed && Enabled && Entity.IsActiveInScene;
        if (running == IsRunning)
        {
            return;
        }

        IsRunning = running;
        if (running)
        {
            Host.Components.Add(this);
        }

        Host.Guard(this, running ? static component => component.OnEnable() : static component => component.OnDisable());
    }

    internal void Finish()
    {
        var wasAlive = created && !removed;
        removed = true;
        if (wasAlive)
        {
            Host.Guard(this, static component => component.OnDestroy());
        }
    }

    /// <summary>Once, when the entity is first active.</summary>
    protected virtual void OnCreate() { }

    protected virtual void OnEnable() { }

    /// <summary>Once, before the component's first frame.</summary>
    protected internal virtual void Start() { }

    protected internal virtual void OnPhysicsStep() { }

    protected internal virtual void OnFrame() { }

    /// <summary>After the frame's routines and tweens: the turn of animators and particles.</summary>
    protected internal virtual void OnAnimate() { }

    protected internal virtual void OnLateFrame() { }

    protected virtual void OnDisable() { }

    protected virtual void OnDestroy() { }

    // Contacts reach the components on the collider's entity and on the entity of the body that carries it.
    protected internal virtual void OnContactEnter(Contact contact) { }

    protected internal virtual void OnContactStay(Contact contact) { }

    protected internal virtual void OnContactExit(Contact contact) { }

    protected internal virtual void OnTriggerEnter(Collider other) { }

    protected internal virtual void OnTriggerStay(Collider other) { }

    protected internal virtual void OnTriggerExit(Collider other) { }

    /// <summary>The window was minimised or restored.</summary>
    protected internal virtual void OnAppPause(bool paused) { }

    /// <summary>The window was restored or minimised; clicking another window is neither.</summary>
    protected internal virtual void OnAppFocus(bool focused) { }

    protected internal virtual void OnAppQuit() { }
}
