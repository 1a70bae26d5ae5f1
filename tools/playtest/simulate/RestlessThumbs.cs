using PimHoblins.Player;

namespace PimHoblins.Playtest;

/// <summary>Plays the first human's seat through its keys, holding and resting as a bot of some level would.</summary>
public sealed class RestlessThumbs(TestGame game, BotDifficulty timing, int seed)
{
    // Not the game's own seed, or the thumbs would draw the very numbers that set the match up.
    private readonly RandomSource random = new(seed ^ 0x5eed);
    private Key? held;
    private double nextChange;

    /// <summary>Runs the game for a frame.</summary>
    public void Step()
    {
        Move();
        game.RunFrames(1);
    }

    /// <summary>Presses or lets go, if it is time to, for the next frame to find.</summary>
    public void Move()
    {
        if (game.Seconds < nextChange)
        {
            return;
        }

        if (held is { } key)
        {
            held = null;
            Stay(timing.stoppedMin, timing.stoopedMax);
            game.Host.Input.Queue(new InputEvent(InputKind.KeyUp, Key: key));
        }
        else
        {
            held = random.Range(0, 2) == 0 ? Key.A : Key.D;
            Stay(timing.movingMin, timing.movingMax);
            game.Host.Input.Queue(new InputEvent(InputKind.KeyDown, Key: held.Value));
        }
    }

    private void Stay(int shortestMs, int longestMs) => nextChange = game.Seconds + random.Range(shortestMs, longestMs) / 1000.0;
}
