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
        }
        else if (seconds - lastMove > WedgedSeconds)
        {
            throw new PlaytestException(
                $"{character.Entity.Name} is wedged at {place} after {seconds:0} s, {character.PlayerCurrentState}.");
        }
    }
}
