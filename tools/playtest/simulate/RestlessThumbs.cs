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
        if (game.Seconds < nextChange)
        {
            game.RunFrames(1);
        }
        else if (held is { } key)
        {
            held = null;
            Stay(timing.stoppedMin, timing.stoopedMax);
            game.KeyUp(key);
        }
        else
        {
            held = random.Range(0, 2) == 0 ? Key.A : Key.D;
            Stay(timing.movingMin, timing.movingMax);
            game.KeyDown(held.Value);
        }
    }

    private void Stay(int shortestMs, int longestMs) => nextChange = game.Seconds + random.Range(shortestMs, longestMs) / 1000.0;
}
