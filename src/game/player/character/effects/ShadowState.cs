/*
 * Tells which surface holds a character's shadow, with None leaving it free for either.
 */
namespace PimHoblins.Player;

public enum ShadowState
{
    None,
    Below,
    Sideways,
}
