using PimHoblins.Engine;

namespace PimHoblins.Services;

/// <summary>
/// The rewarded-video service. It times a five-second showing and raises its events;
/// the game draws the picture between <see cref="Opened"/> and <see cref="Closed"/>.
/// </summary>
public sealed class RewardedVideo(Func<bool> isOnline) : IFrameService
{
    public const int Seconds = 5;
    private const int Frames = Seconds * Clock.FramesPerSecond;
    private const string Placement = "EndOfMatch";

    private bool initialized;
    private bool tracksNetwork;
    private bool paused;
    private bool reportedAvailable;
    private int framesShown;

    public event Action? Opened;
    public event Action? Started;
    public event Action? Ended;

    /// <summary>The video was watched to its end; the argument names the placement.</summary>
    public event Action<string>? Rewarded;

    public event Action? Closed;
    public event Action<bool>? AvailabilityChanged;

    /// <summary>The argument is the reason.</summary>
    public event Action<string>? ShowFailed;

    public bool IsShowing { get; private set; }

    public bool IsAvailable => initialized && !IsShowing && (!tracksNetwork || isOnline());

    /// <summary>How much of the video has played, from 0 to 1.</summary>
    public float Progress => (float)framesShown / Frames;

    public void Initialize() => initialized = true;

    /// <summary>From now on no video is offered while the server that would pay for it is out of reach.</summary>
    public void TrackNetworkState() => tracksNetwork = true;

    public void SetPaused(bool isPaused) => paused = isPaused;

    public void Show()
    {
        if (!IsAvailable)
        {
            ShowFailed?.Invoke("No video is available.");
            return;
        }

        IsShowing = true;
        paused = false;
        framesShown = 0;
        Opened?.Invoke();
        Started?.Invoke();
    }

    /// <summary>Ends the showing. A video closed before its end earns nothing.</summary>
    public void Close()
    {
        if (IsShowing)
        {
            IsShowing = false;
            Closed?.Invoke();
        }
    }

    public void OnFrame()
    {
        if (IsShowing && !paused && ++framesShown == Frames)
        {
            Ended?.Invoke();
            Rewarded?.Invoke(Placement);
            Close();
        }

        if (reportedAvailable != IsAvailable)
        {
            reportedAvailable = IsAvailable;
            AvailabilityChanged?.Invoke(reportedAvailable);
        }
    }
}
