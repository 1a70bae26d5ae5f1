namespace PimHoblins.Engine;

/// <summary>The game's two clocks: real time, which counts frames, and game time, which runs at the time scale.</summary>
public sealed class Clock(TimeProvider calendar)
{
    public const int FramesPerSecond = 60;

    /// <summary>The length of a frame in real seconds.</summary>
    public const float RealDeltaTime = 1f / FramesPerSecond;

    /// <summary>The length of a physics step in game seconds.</summary>
    public const float StepSeconds = 1f / 60;

    private double stepsOwed;
    private double sceneStart;

    /// <summary>Game seconds to a real second; 0 pauses the game.</summary>
    public float TimeScale
    {
        get;
        set => (field, Pace) = (Math.Max(0, value), value > 0 ? value : Pace);
    } = 1;

    /// <summary>The time scale; in a pause, the one before it.</summary>
    public float Pace { get; private set; } = 1;

    /// <summary>The length of this frame in game seconds.</summary>
    public float DeltaTime { get; private set; }

    /// <summary>Game seconds since the start.</summary>
    public double Time { get; private set; }

    public double RealTime => (double)Frame / FramesPerSecond;
    public float TimeInScene => (float)(Time - sceneStart);
    public long Frame { get; private set; }

    /// <summary>Physics steps completed.</summary>
    public long Step { get; private set; }

    public DateTimeOffset UtcNow => calendar.GetUtcNow();

    /// <summary>How far the frame has run past the last physics step, from 0 to 1.</summary>
    internal float StepFraction => (float)stepsOwed;

    internal void BeginFrame()
    {
        Frame++;
        DeltaTime = RealDeltaTime * TimeScale;
        Time += DeltaTime;
        stepsOwed += DeltaTime / StepSeconds;
    }

    internal bool TakeStep()
    {
        if (stepsOwed < 1)
        {
            return false;
        }

        stepsOwed--;
        return true;
    }

    internal void EndStep() => Step++;

    internal void BeginScene() => sceneStart = Time;
}
