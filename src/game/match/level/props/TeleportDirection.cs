/*
 * Chooses which coordinate a Teleporter replaces: Y for Vertical, X otherwise.
 */
namespace PimHoblins.Match;

public enum TeleportDirection
{
    None,
    Vertical,
    Horizontal,
}
