using PimHoblins.Match;

namespace PimHoblins.Player;

/// <summary>A bot. It sees nothing: it holds a random button for a while, lets go for a while, and so on.</summary>
public sealed class AIControl : Component
{
    private const int ShortestFirstWait = 50;
    private const float StandStillSeconds = 1;

    private BotDifficulty? botDifficulty;
    private Routine? controlLoop;
    private double standsStillUntil;

    /// <summary>0 when the next step is a move, 1 when it is a stop. It carries over a respawn.</summary>
    private int controlIndex;

    private bool stopMoving => Clock.Time < standsStillUntil;

    public void StartAI(BotDifficulty newBotDifficulty)
    {
        botDifficulty = newBotDifficulty;
        StartAI();
    }

    /// <summary>Starts over. A bot that has not been given its level yet stays still.</summary>
    public void StartAI()
    {
        controlLoop?.Stop();
        standsStillUntil = 0;
        controlLoop = botDifficulty is null ? null : StartRoutine(Control(botDifficulty));
    }

    /// <summary>Turns the bot's moves into stops for the next real second.</summary>
    public void StopMoving() => standsStillUntil = Clock.Time + StandStillSeconds * Clock.Pace;

    protected override void OnDisable() => controlLoop?.Stop();

    private IEnumerator<Wait> Control(BotDifficulty level)
    {
        var playerControl = Entity.Get<PlayerControl>();
        yield return Milliseconds(ShortestFirstWait, level.stoopedMax);
        while (!GameManager.instance.gameFinished)
        {
            if (Clock.TimeScale == 0)
            {
                yield return Wait.NextFrame;
                continue;
            }

            var moves = controlIndex == 0 && !stopMoving;
            controlIndex = 1 - controlIndex;
            if (moves)
            {
                var hold = Milliseconds(level.movingMin, level.movingMax);
                playerControl.DoButtonPressed(Random.Range(0, 2) == 1 ? -1 : 1);
                yield return hold;
            }
            else
            {
                playerControl.ButtonReleased();
                yield return Milliseconds(level.stoppedMin, level.stoopedMax);
            }
        }

        playerControl.ButtonReleased();
    }

    private Wait Milliseconds(int min, int max) => Wait.SecondsAtThisPace(Random.Range(min, max) / 1000f);
}
