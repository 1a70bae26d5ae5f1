namespace PimHoblins.Engine;

/// <summary>What a routine waits for. Waits in seconds last at least until the next frame.</summary>
public readonly struct Wait
{
    private Wait(WaitKind kind, double amount = 0, Func<bool>? condition = null) =>
        (Kind, Amount, Condition) = (kind, amount, condition);

    internal enum WaitKind { Frames, Seconds, PhysicsSteps, EndOfFrame, Condition }

    public static Wait NextFrame => Frames(1);
    public static Wait PhysicsStep => PhysicsSteps(1);
    public static Wait EndOfFrame => new(WaitKind.EndOfFrame);

    internal WaitKind Kind { get; }
    internal double Amount { get; }
    internal Func<bool>? Condition { get; }

    /// <summary>Zero frames is no wait at all.</summary>
    public static Wait Frames(int count) => new(WaitKind.Frames, count);

    /// <summary>Zero steps is no wait at all.</summary>
    public static Wait PhysicsSteps(int count) => new(WaitKind.PhysicsSteps, count);

    /// <summary>Game time: it follows the time scale, and stands still in a pause.</summary>
    public static Wait Seconds(float seconds) => new(WaitKind.Seconds, seconds);

    /// <summary>Real time: it runs on through a pause.</summary>
    public static Wait RealSeconds(float seconds) =>
        Frames(Math.Max(1, (int)MathF.Ceiling(seconds * Clock.FramesPerSecond - 0.001f)));

    /// <summary>The game time that lasts so many real seconds at the present pace; a pause holds it up.</summary>
    public static Wait SecondsAtThisPace(float realSeconds) => Seconds(realSeconds * GameHost.Current.Clock.Pace);

    /// <summary>Tested now, and then once a frame.</summary>
    public static Wait Until(Func<bool> condition) => new(WaitKind.Condition, condition: condition);

    public static Wait For(Routine routine) => Until(() => !routine.IsRunning);

    public static Wait For(Tween tween) => Until(() => !tween.IsAlive);
}
