using System.Collections.Concurrent;

namespace PimHoblins.Engine;

/// <summary>One running game. Several can live in a process without sharing any state that changes.</summary>
public sealed class GameHost : IDisposable
{
    [ThreadStatic]
    private static GameHost? current;

    private readonly ConcurrentQueue<Action> posted = new();
    private readonly List<(long Frame, Action Action)> delayed = [];
    private readonly Dictionary<Type, object> services = [];
    private readonly List<IFrameService> frameServices = [];

    public GameHost(HostOptions options)
    {
        Assets = options.Assets;
        Settings = options.Settings;
        Log = new GameLog(options.Logger);
        Clock = new Clock(options.Calendar);
        Random = new RandomSource(options.Seed);
        CosmeticRandom = new RandomSource(~options.Seed);
        Screen = new Screen(options.WindowSize);
        Scene = new Scene(this);
        Pointers = new PointerDispatcher(this);
        Physics = new Physics(this);
        Audio = new AudioMixer(Assets.Sounds);
        MakeCurrent();
    }

    /// <summary>The host that last ticked on this thread. Whatever reads as static in the game resolves through it.</summary>
    public static GameHost Current => current ?? throw new InvalidOperationException("No game runs on this thread.");

    public AssetLibrary Assets { get; }
    public StoredSettings Settings { get; }
    public GameLog Log { get; }
    public Clock Clock { get; }
    public RandomSource Random { get; }

    /// <summary>For looks and sounds, so that adding a sparkle never changes how a seeded match plays out.</summary>
    public RandomSource CosmeticRandom { get; }

    public Screen Screen { get; }
    public Input Input { get; } = new();
    public PointerDispatcher Pointers { get; }
    public Scene Scene { get; }
    public Physics Physics { get; }
    public AudioMixer Audio { get; }

    /// <summary>Set by the game to ask its window to close.</summary>
    public bool QuitRequested { get; set; }

    public bool IsMinimised { get; private set; }

    internal ComponentRunner Components { get; } = new();
    internal RoutineRunner Routines { get; } = new();
    internal TweenRunner Tweens { get; } = new();

    public void MakeCurrent() => current = this;

    /// <summary>Makes <paramref name="service"/> this host's one <typeparamref name="T"/>, in place of any earlier one.</summary>
    public T Add<T>(T service) where T : class
    {
        if (Find<T>() is IFrameService replaced)
        {
            frameServices.Remove(replaced);
        }

        services[typeof(T)] = service;
        if (service is IFrameService polled && !frameServices.Contains(polled))
        {
            frameServices.Add(polled);
        }

        return service;
    }

    public T? Find<T>() where T : class => services.GetValueOrDefault(typeof(T)) as T;

    public T Get<T>() where T : class => Find<T>() ?? throw new InvalidOperationException($"The game has no {typeof(T).Name}.");

    /// <summary>Runs <paramref name="action"/> on the game's thread in the next frame. Safe from any thread.</summary>
    public void Post(Action action) => posted.Enqueue(action);

    /// <summary>
    /// Runs <paramref name="action"/> on the game's thread once <paramref name="realSeconds"/> have passed on the game's
    /// clock, for work that belongs to no entity. Call it from the game's thread.
    /// </summary>
    public void PostAfter(double realSeconds, Action action) =>
        delayed.Add((Clock.Frame + (long)Math.Ceiling(realSeconds * Clock.FramesPerSecond), action));

    /// <summary>Runs game code; an exception is logged and the game goes on.</summary>
    public void Guard(Action? action) => Guard(action, static call => call?.Invoke());

    /// <inheritdoc cref="Guard(Action)"/>
    public void Guard<T>(T state, Action<T> action)
    {
        try
        {
            action(state);
        }
        catch (Exception exception)
        {
            Log.Error(exception);
        }
    }

    /// <summary>Advances the game by one frame, a sixtieth of a real second.</summary>
    public void Tick()
    {
        MakeCurrent();
        Clock.BeginFrame();
        Guard(Scene, static scene => scene.LoadRequested());
        Input.BeginFrame();
        Guard(Pointers, static pointers => pointers.Dispatch());
        RunServices();
        Components.StartNew();
        while (Clock.TakeStep())
        {
            RunPhysicsStep();
        }

        Components.Run(static component => component.OnFrame());
        Routines.Resume(RoutinePhase.Frame);
        Tweens.Advance(this);

        // What was created during this frame settles before it is first drawn.
        Components.StartNew();
        Components.Run(static component => component.OnAnimate());
        Components.Run(static component => component.OnLateFrame());
        Routines.Resume(RoutinePhase.EndOfFrame);
        Scene.RemoveDestroyed();
    }

    /// <summary>Tells the game that its window was minimised or restored.</summary>
    public void SetMinimised(bool minimised)
    {
        if (minimised == IsMinimised)
        {
            return;
        }

        MakeCurrent();
        Audio.Suspended = IsMinimised = minimised;
        Components.Run(component => component.OnAppFocus(!minimised));
        Components.Run(component => component.OnAppPause(minimised));
    }

    public void Dispose()
    {
        MakeCurrent();
        Components.Run(static component => component.OnAppQuit());
        foreach (var service in services.Values.OfType<IDisposable>().Distinct())
        {
            service.Dispose();
        }

        services.Clear();
    }

    private void RunServices()
    {
        for (var count = posted.Count; count > 0 && posted.TryDequeue(out var action); count--)
        {
            Guard(action);
        }

        for (var i = 0; i < delayed.Count; i++)
        {
            if (delayed[i].Frame <= Clock.Frame)
            {
                var action = delayed[i].Action;
                delayed.RemoveAt(i--);
                Guard(action);
            }
        }

        for (var i = 0; i < frameServices.Count; i++)
        {
            Guard(frameServices[i], static service => service.OnFrame());
        }
    }

    private void RunPhysicsStep()
    {
        Components.Run(static component => component.OnPhysicsStep());
        Physics.Step();
        Clock.EndStep();
        Routines.Resume(RoutinePhase.PhysicsStep);
    }
}
