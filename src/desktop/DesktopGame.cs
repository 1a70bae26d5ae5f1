using System.Diagnostics;
using Microsoft.Extensions.Logging;
using PimHoblins.Server;
using PimHoblins.Services;
using SDL;

namespace PimHoblins.Desktop;

/// <summary>The game in its window, with everything it takes from this machine.</summary>
public sealed class DesktopGame : IDisposable
{
    private const string SettingsFile = "settings.json";

    private readonly Stack<IDisposable> owned = new();
    private readonly Stopwatch uptime = Stopwatch.StartNew();
    private readonly FramePacer pacer = new();
    private readonly GameWindow window;
    private readonly WindowEvents events;
    private readonly Painter painter;
    private readonly ILogger log;
    private Task? contentCheck;
    private bool isLandscape;

    /// <exception cref="StartupException">There is no display, or the profile folder or the scene is no good.</exception>
    /// <exception cref="ContentException">A content file is broken.</exception>
    public DesktopGame(LaunchOptions options, ILogger log)
    {
        this.log = log;
        NativeHeap.ReturnLargeBlocks();
        try
        {
            // Reading the content and opening the window both take a while, and neither needs the other.
            var content = Task.Run(GameContent.Load);
            var profile = DataFolders.PrepareProfile(options.Profile ?? DataFolders.DefaultProfile);
            window = Own(new GameWindow(options.Size));
            painter = Own(new Painter { ShowsScreenEffects = window.Surface is GlSurface });
            var address = options.Server ?? new Uri(ServerOptions.LoopbackUrl);
            var embedded = options.Server is null ? Own(new EmbeddedServer(address, DataFolders.Server, log)) : null;
            Host = Own(new GameHost(new HostOptions(content.GetAwaiter().GetResult())
            {
                Settings = OpenSettings(Path.Combine(profile, SettingsFile)),
                Logger = log,
                Seed = options.Seed,
                WindowSize = new Vector2(window.PixelSize.Width, window.PixelSize.Height),
            }));
            GameServices.AddTo(Host, new ServiceOptions
            {
                Server = address,
                ProfileFolder = profile,
                Desktop = new SystemDesktop(log),
                Link = options.Link,
                BeforeSignIn = embedded is null ? null : embedded.StartUnlessOneAnswers,
            });
            events = new WindowEvents(window, Host);
            Host.Scene.Loaded += _ => NativeHeap.ReturnFreePages();
            GameContent.Start(Host, CheckedScene(options.Scene));
        }
        catch
        {
            Dispose();
            throw;
        }
    }

    public GameHost Host { get; }

    /// <summary>Whether each picture is waited for until the graphics card has finished it, so that it can be timed.</summary>
    public bool WaitsForDrawing { get; init; }

    /// <summary>How long the last turn took to play and draw, leaving out the waits for the clock and the monitor.</summary>
    public TimeSpan LastWork { get; private set; }

    /// <summary>Like a phone's, the game stands still while it is out of sight, unless others are playing with it.</summary>
    public static bool IsAsleep(GameHost host) => host.IsMinimised && host.Find<RoomClient>() is not { IsInRoom: true };

    /// <summary>Waits for the next frame, plays every frame that is due, and shows the result.</summary>
    /// <exception cref="ContentException">A content file is broken.</exception>
    public void RunTurn()
    {
        SDL3.SDL_DelayNS((ulong)pacer.UntilNextFrame(uptime.Elapsed).TotalNanoseconds);
        var start = uptime.Elapsed;
        var frames = pacer.TakeDueFrames(start);
        events.Poll();
        for (var frame = 0; frame < frames && !IsAsleep(Host); frame++)
        {
            Host.Tick();
        }

        if (frames > 0 && !Host.IsMinimised)
        {
            FollowGame();
            Draw();
            LastWork = uptime.Elapsed - start;
            window.Surface.Present();
            FinishStarting();
        }
    }

    public void Dispose()
    {
        while (owned.TryPop(out var resource))
        {
            resource.Dispose();
        }
    }

    private T Own<T>(T resource) where T : IDisposable
    {
        owned.Push(resource);
        return resource;
    }

    private StoredSettings OpenSettings(string file)
    {
        try
        {
            return new StoredSettings(file, warning => log.LogWarning("{Warning}", warning));
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            throw new StartupException($"The settings cannot be read: {failure.Message}");
        }
    }

    private string? CheckedScene(string? scene) => scene is null || Host.Assets.HasScene(scene)
        ? scene
        : throw new StartupException(
            $"There is no scene named \"{scene}\". There are: {string.Join(", ", Host.Assets.SceneNames)}.");

    private void FollowGame()
    {
        if (Host.Screen.IsLandscape != isLandscape)
        {
            isLandscape = Host.Screen.IsLandscape;
            window.Turn(isLandscape);
        }

        // Left on, an input method would swallow the steering keys.
        var isTyping = Host.Pointers.Focused is not null;
        if (window.TakesText != isTyping)
        {
            window.TakesText = isTyping;
        }
    }

    private void Draw()
    {
        var size = window.PixelSize;
        Host.Screen.WindowSize = new Vector2(size.Width, size.Height);
        painter.Paint(Host, window.Surface.Acquire(size).Canvas);
        window.Surface.Flush(WaitsForDrawing);
    }

    /// <summary>Does what the first picture need not wait for, and reports a broken file once the check has found one.</summary>
    private void FinishStarting()
    {
        if (contentCheck is null)
        {
            contentCheck = Task.Run(() => ContentCheck.Run(Host.Assets));
            Own(new SoundDevice(Host.Audio, log));
            window.SetIcon(Host.Assets.Sprite("icon"));
        }
        else if (contentCheck.IsFaulted)
        {
            contentCheck.GetAwaiter().GetResult();
        }
    }
}
