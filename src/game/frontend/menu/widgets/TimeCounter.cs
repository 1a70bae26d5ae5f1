/*
 * StartCounter stores the end time and starts a routine that rewrites the label about once a
 * second until none is left, then raises TimeFinished and ends.
 */
namespace PimHoblins.Frontend;

/// <summary>Counts down to a moment in hours, minutes and seconds.</summary>
public sealed class TimeCounter : Component
{
    public required Label timeText;

    /// <summary>In UTC.</summary>
    public DateTime endTime;

    private Routine? counting;

    public event Action? TimeFinished;

    public void StartCounter(DateTime _endTime)
    {
        endTime = _endTime;
        // Otherwise a restart would leave two routines writing the same label.
        counting?.Stop();
        counting = StartRoutine(Count());
    }

    private IEnumerator<Wait> Count()
    {
        yield return Wait.NextFrame;
        while (true)
        {
            var seconds = Math.Max(0, (long)(endTime - Clock.UtcNow.UtcDateTime).TotalSeconds);
            // Hours do not wrap at a day: 90061 seconds read 25:01:01.
            timeText.Text = $"{seconds / 3600:00}:{seconds / 60 % 60:00}:{seconds % 60:00}";
            if (seconds == 0)
            {
                TimeFinished?.Invoke();
                yield break;
            }

            yield return Wait.RealSeconds(1);
        }
    }
}
