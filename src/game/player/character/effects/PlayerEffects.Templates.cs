/*
 * Names the effect assets that the other half of the class instantiates through Leave and Attach.
 * Methods that take playerInteraction choose between a full path and its low counterpart, so both
 * must offer the parts those methods reach for.
 */
namespace PimHoblins.Player;

// The effects, by their paths in the effects folder.
public sealed partial class PlayerEffects
{
    private const string idleEffect = "character/dust";
    private const string afterFallingEffect = "character/dust-big";
    private const string equilibratingAtTheEdgeEffect = "character/dust-edge";
    private const string bounceTrailEffect = "character/bounce-trail";
    private const string bounceTrailWalkingEffect = "character/bounce-trail-walking";
    /// <summary>
    /// Serves as the trail for the whole set of states listed in OnFrame, not just for falling.
    /// </summary>
    private const string fallingEffectGointRight = "character/trail-right";
    private const string fallingEffectGointLeft = "character/trail-left";
    private const string brakingEffect = "character/braking";
    private const string jumpingEffect = "character/jump";
    private const string superJumpingEffect = "character/super-jump";
    /// <summary>
    /// For a wall on the right; the second is for one on the left.
    /// </summary>
    private const string wallJumpHit1 = "character/wall-hit-1";
    private const string wallJumpHit2 = "character/wall-hit-2";
    private const string headHit = "character/head-hit";
    private const string headStars = "character/head-stars";
    private const string celebrationStars = "character/celebration";
    /// <summary>
    /// Needs particles on itself and on a child called "outra metade", as both are coloured.
    /// </summary>
    private const string anotherKIllEffect = "character/kill-extra";
    private const string lastStompEffect = "character/last-stomp";

    // Each in a full and a light variant.
    private const string collidingWithAnotherPlayerEffect = "character/bump";
    private const string lowCollidingWithAnotherPlayerEffect = "character/bump-low";
    private const string acceleratingEffectGoingRight = "character/accelerate-right";
    private const string lowAcceleratingEffectGoingRight = "character/accelerate-right-low";
    private const string acceleratingEffectGoingLeft = "character/accelerate-left";
    private const string lowAcceleratingEffectGoingLeft = "character/accelerate-left-low";
    /// <summary>
    /// Also used, enlarged, for the last stomp.
    /// </summary>
    private const string killEffect = "character/kill";
    private const string lowKillEffect = "character/kill-low";
    /// <summary>
    /// Both variants need the children "smoke 1" to "smoke 3".
    /// </summary>
    private const string dieEffect = "character/die";
    private const string lowDieEffect = "character/die-low";
    private const string acceleratorPlatformEffect = "character/boost";
    private const string lowAcceleratorPlatformEffect = "character/boost-low";
}
