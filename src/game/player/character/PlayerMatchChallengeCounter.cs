/*
 * Keeps one character's tallies for a match. Other code writes plain counts straight into the
 * fields, while two routines add up times in half-second steps. Each routine is held in a field,
 * so that a repeated start finds it running and does not count the same time twice.
 */
namespace PimHoblins.Player;

/// <summary>What one character did in one match. The backend scores an online match from it.</summary>
public sealed class PlayerMatchChallengeCounter : Component
{
    /// <summary>The times are counted in steps of so many real seconds.</summary>
    private const float Tick = 0.5f;

    private const int AllFlags = 3;

    public int won;
    public int stomps;

    /// <summary>Pushes with another character.</summary>
    public int frontDispute;

    /// <summary>
    /// Starts at 1 and drops to 0 when the character is stomped.
    /// </summary>
    public int wonWithoutBeenStomped = 1;
    public int jumpsOnYellowBird;
    public int bigJumpsOnYellowBird;
    public int wallJumps;

    /// <summary>Seconds spent falling.</summary>
    public float fallings;

    public float timeWithFlag;
    public float timeWithAllFlags;
    public int coins;
    public float eggsConquered;

    private Routine? falling;
    private Routine? holding;
    private int flags;

    public void StartFallingVerification(PlayerStateMachine playerfsm)
    {
        if (falling is not { IsRunning: true })
        {
            falling = StartRoutine(CountFalling(playerfsm));
        }
    }

    public void StartHoldingFlagVerification()
    {
        flags++;
        if (holding is not { IsRunning: true })
        {
            holding = StartRoutine(CountHolding());
        }
    }

    /// <summary>
    /// Drops the whole flag count, however many were held.
    /// </summary>
    public void StoppedHoldingFlag()
    {
        flags = 0;
        holding?.Stop();
    }

    /// <summary>
    /// The first check comes after a full tick, so a fall of 1.2 seconds adds 1 and one under half
    /// a second adds nothing.
    /// </summary>
    private IEnumerator<Wait> CountFalling(PlayerStateMachine playerfsm)
    {
        yield return Wait.RealSeconds(Tick);
        while (playerfsm.CurrentState() == PlayerState.Falling)
        {
            fallings += Tick;
            yield return Wait.RealSeconds(Tick);
        }
    }

    /// <summary>
    /// Time with a flag is added before each wait and time with all flags after it, so holding
    /// three for 1.2 seconds adds 1.5 and 1.
    /// </summary>
    private IEnumerator<Wait> CountHolding()
    {
        while (true)
        {
            timeWithFlag += Tick;
            yield return Wait.RealSeconds(Tick);
            timeWithAllFlags += flags >= AllFlags ? Tick : 0;
        }
    }
}
