using System.Runtime.CompilerServices;
using PimHoblins.Desktop;
using PimHoblins.Services;

namespace PimHoblins.Playtest;

/// <summary>
/// The real game without a window, on a virtual clock. Seconds are real seconds, as a player would live them.
/// A logged error ends the run with a <see cref="PlaytestException"/>.
/// </summary>
public sealed partial class TestGame : IDisposable
{
    private const float Patience = 30;

    /// <summary>The one wait on the wall clock, for the server's answer; a busy machine must not make it a failure.</summary>
    private const int BusyMachineFactor = 15;

    private readonly GameHost host;
    private readonly bool ownsWorld;
    private bool closed;
    private bool? turnedToLandscape;

    internal TestGame(TestWorld world, TestOptions options, bool ownsWorld)
    {
        World = world;
        Options = options;
        this.ownsWorld = ownsWorld;
        host = new GameHost(new HostOptions(TestWorld.Assets)
        {
            Settings = options.Settings ?? new StoredSettings(),
            Logger = Log,
            Calendar = world.Clock,
            Seed = options.Seed,
            WindowSize = options.WindowSize,
        });
        Desktop = new HeadlessDesktop { Locale = options.Locale };
        Network = world.NetworkFor(options);
        Services = GameServices.AddTo(host, new ServiceOptions
        {
            Server = world.ServerAddressFor(options),
            ProfileFolder = options.ProfileFolder!,
            Desktop = Desktop,
            Link = options.Link,
            Transport = Network,
            Patience = BusyMachineFactor,
        });
    }

    public TestWorld World { get; }
    public TestOptions Options { get; }
    public RecordedLog Log { get; } = new();
    public HeadlessDesktop Desktop { get; }
    public GameServices Services { get; }

    /// <summary>This game's line to rooms and chat, which can be slowed or cut.</summary>
    public MemoryTransport Network { get; }

    /// <summary>Reading this also makes it the current host, so that singletons answer for this game.</summary>
    public GameHost Host
    {
        get
        {
            host.MakeCurrent();
            return host;
        }
    }

    public Scene Scene => Host.Scene;
    public StoredSettings Settings => Host.Settings;
    public float TimeScale => Host.Clock.TimeScale;
    public double Seconds => Host.Clock.RealTime;

    /// <summary>Starts a game of its own, in <paramref name="scene"/> or as a player would, and runs its first frame.</summary>
    public static TestGame Start(string? scene = null, TestOptions? options = null) =>
        new TestWorld().Add(options, ownsWorld: true, host => GameContent.Start(host, scene));

    /// <summary>A game with all the content but no scene, managers or server, to try a component by itself.</summary>
    public static TestGame Empty(TestOptions? options = null) =>
        new TestWorld().Add((options ?? new TestOptions()) with { Offline = true }, ownsWorld: true, start: null);

    /// <summary>
    /// Closes the game and starts it again as the same player, with the settings it left behind, or with
    /// <paramref name="settings"/> when they are to be read again from where it saved them.
    /// </summary>
    public TestGame Restart(string? scene = null, StoredSettings? settings = null)
    {
        Close();
        var options = Options with { Settings = settings ?? host.Settings, Prepare = null };
        return World.Add(options, ownsWorld, next => GameContent.Start(next, scene));
    }

    /// <summary>The first such component on an active entity.</summary>
    public T Get<T>() where T : class => Scene.Get<T>();

    public T? Find<T>() where T : class => Scene.Find<T>();

    /// <summary>Whether an active entity has that name.</summary>
    public bool Shows(string name) => Scene.Find(name) is not null;

    public void RunFrames(int count)
    {
        for (var i = 0; i < count; i++)
        {
            World.RunFrame();
        }

        host.MakeCurrent();
    }

    public void RunFor(float seconds) => RunFrames(FramesIn(seconds));

    /// <summary>Runs until the condition holds, and fails if it doesn't in time.</summary>
    public void RunUntil(
        Func<bool> condition, float seconds = Patience, [CallerArgumentExpression(nameof(condition))] string what = "")
    {
        if (!TryRunUntil(condition, seconds))
        {
            throw new PlaytestException($"Waited {seconds} s in scene \"{Scene.Name}\" for: {what}");
        }
    }

    /// <summary>Runs until the condition holds, and says whether it did in time.</summary>
    public bool TryRunUntil(Func<bool> condition, float seconds = Patience)
    {
        host.MakeCurrent();
        for (var framesLeft = FramesIn(seconds); !condition(); framesLeft--)
        {
            if (framesLeft == 0)
            {
                return false;
            }

            RunFrames(1);
        }

        return true;
    }

    public void RunUntilScene(string name, float seconds = Patience) =>
        RunUntil(() => Scene.Name == name, seconds, $"scene \"{name}\"");

    /// <summary>Runs game code that is expected to log errors, and returns them instead of failing.</summary>
    public List<string> ExpectErrors(Action action)
    {
        Log.ToleratesErrors = true;
        try
        {
            action();
            return Log.TakeErrors();
        }
        finally
        {
            Log.ToleratesErrors = false;
        }
    }

    /// <summary>Closes the game as its player would; others in its world play on.</summary>
    public void Dispose()
    {
        if (ownsWorld)
        {
            World.Dispose();
        }
        else
        {
            Close();
        }
    }

    internal void Tick()
    {
        if (!DesktopGame.IsAsleep(host))
        {
            host.Tick();
            TurnWindow();
        }

        Log.FailOnErrors();
    }

    internal void Close()
    {
        if (!closed)
        {
            closed = true;
            World.Remove(this);
            host.Dispose();
            Network.Cut();
            painter?.Dispose();
        }
    }

    private static int FramesIn(float seconds) => (int)MathF.Round(seconds * Clock.FramesPerSecond);

    private void TurnWindow()
    {
        var size = host.Screen.WindowSize;
        if (turnedToLandscape != host.Screen.IsLandscape && size.X > size.Y != host.Screen.IsLandscape)
        {
            host.Screen.WindowSize = new Vector2(size.Y, size.X);
        }

        turnedToLandscape = host.Screen.IsLandscape;
    }
}
