using PimHoblins.Match;
using PimHoblins.Player;

namespace PimHoblins.Playtest;

/// <summary>Watches one character, and fails the match when it leaves the level or stays wedged.</summary>
public sealed class Lookout(PlayerControl character, bool isLandscape)
{
    /// <summary>How far past an edge a character may get in the step before it wraps round.</summary>
    private const float Overshoot = 0.75f;

    /// <summary>Even a boss under a low ceiling bounces further than this.</summary>
    private const float SmallestMove = 0.1f;

    private const float WedgedSeconds = 5;

    private readonly Vector2 reach = Scenery.SizeOf(isLandscape) / 2 + new Vector2(Overshoot);
    private Vector2 lastPlace;
    private double? lastMove;

    /// <summary>The longest the character has stayed within a small step of one place while in play, and where.</summary>
    public Stillness Longest { get; private set; } = new(character.Entity.Name, 0, 0, 0);

    /// <exception cref="PlaytestException">It has left the level, or is wedged.</exception>
    public void Check(double seconds)
    {
        // A stomped character falls out of the level with its colliders off, for a little longer than it counts as dead.
        if (!character.IsRunning || !character.Entity.Get<BoxCollider>().Enabled)
        {
            lastMove = null;
            return;
        }

        var place = character.Entity.Position;
        if (!(Math.Abs(place.X) <= reach.X && Math.Abs(place.Y) <= reach.Y))
        {
            throw new PlaytestException($"{character.Entity.Name} left the level at {place} after {seconds:0} s.");
        }

        if (lastMove is null || Vector2.Distance(place, lastPlace) > SmallestMove)
        {
            (lastPlace, lastMove) = (place, seconds);
            return;
        }

        var still = seconds - lastMove.Value;
        if (still > Longest.Seconds)
        {
            Longest = new(Longest.Who, still, Math.Round(lastPlace.X, 2), Math.Round(lastPlace.Y, 2));
        }

        if (still > WedgedSeconds)
        {
            throw new PlaytestException(
                $"{character.Entity.Name} is wedged at {place} after {seconds:0} s, {character.PlayerCurrentState}.");
        }
    }

    /// <summary>How long a character kept to one place, which a bounce or a step leaves at once.</summary>
    public sealed record Stillness(string Who, double Seconds, double X, double Y);
}
