namespace PimHoblins.Theme;

/// <summary>Keeps a screen's buttons from answering for half a real second after one was pressed.</summary>
public sealed class ButtonLock
{
    private const double Seconds = 0.5;

    private double openAt = double.NegativeInfinity;

    public bool IsLocked => Now < openAt;

    private static double Now => GameHost.Current.Clock.RealTime;

    public void Lock() => openAt = Now + Seconds;

    /// <summary>Whether a press counts now; one that does starts the lock.</summary>
    public bool TryPress()
    {
        if (IsLocked)
        {
            return false;
        }

        Lock();
        return true;
    }
}
