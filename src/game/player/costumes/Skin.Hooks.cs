/*
 * Gives a costume its points of entry into the character's states, effects and sounds. The
 * ChangeTo methods only notify, and do nothing by default; the ShouldSkinPlay methods ask a
 * question whose answer decides whether the default plays, and say no by default. A plain costume
 * can therefore override nothing and keep the character's usual behaviour. A subclass overrides
 * just the moments it treats differently, and keeps any state it needs between calls in its own
 * fields.
 */
namespace PimHoblins.Player;

public partial class Skin
{
    // Called on entering each state, after the trigger has been set.
    public virtual void ChangeToIdleGoingDown(int idleIndex) { }
    public virtual void ChangeToIdleGoingUp(int idleIndex) { }
    /// <summary>
    /// Down and up are separate hooks, here as for idling and balancing at an edge, so a costume
    /// that treats both alike must override both.
    /// </summary>
    public virtual void ChangeToWalkingGoingDown() { }
    public virtual void ChangeToWalkingGoingUp() { }
    public virtual void ChangeToFalling() { }
    public virtual void ChangeToCollidingWithAnotherPlayer() { }
    public virtual void ChangeToAccelerating() { }
    public virtual void ChangeToBraking() { }
    /// <summary>
    /// The new clip's length is not known yet at this point: GetAnimation measures it at the end of
    /// the frame, and until then currentAnimationLength holds the previous measurement.
    /// </summary>
    public virtual void ChangeToJumping() { }
    public virtual void ChangeToSuperJumping() { }
    public virtual void ChangeToSquashBeforeJumping() { }
    public virtual void ChangeToCollidingWithPlatformFromBelow() { }
    public virtual void ChangeToCollidingWithPlatformFromAbove() { }
    public virtual void ChangeToCollidingWithPlatformOnTheLeft() { }
    public virtual void ChangeToCollidingWithPlatformOnTheRight() { }
    public virtual void ChangeToEquilibratingAtTheEdgeGoingDown(bool isAntecipationAnimation) { }
    public virtual void ChangeToEquilibratingAtTheEdgeGoingUp(bool isAntecipationAnimation) { }
    public virtual void ChangeToKilling() { }
    public virtual void ChangeToDied() { }
    public virtual void ChangeToCelebrating() { }
    public virtual void ChangeToTurning() { }

    // Asked before each default effect and sound. Yes means that the costume has played its own instead.
    public virtual bool ShouldSkinPlayDustEffect(bool bigFalling, bool isWalking) => false;
    public virtual bool ShouldSkinPlayDustInTheEdgeEffect(int direction) => false;
    /// <summary>
    /// An override that returns true without playing anything leaves the moment with no effect at
    /// all, so return true only once the costume's own has started or when none is wanted.
    /// </summary>
    public virtual bool ShouldSkinPlayAcceleratingEffect(int direction, Color mainColor) => false;
    public virtual bool ShouldSkinPlayJumpingEffect() => false;
    public virtual bool ShouldSkinPlaySuperJumpingEffect() => false;
    public virtual bool ShouldSkinPlayHeadHit() => false;
    public virtual bool ShouldSkinPlayCollidingWithPlatformOnTheLeftEffect(int direction) => false;
    public virtual bool ShouldSkinPlayCollidingWithPlatformOnTheRightEffect(int direction) => false;
    public virtual bool ShouldSkinPlayCollidingWithAnotherPlayerEffect(Vector2 center) => false;
    /// <summary>
    /// Effects and sounds are answered separately: true here replaces only the effect, and
    /// ShouldSkinPlayDiedAudio still decides about the sound.
    /// </summary>
    public virtual bool ShouldSkinPlayDieEffect() => false;
    public virtual bool ShouldSkinPlayKillEffect(Vector2 centerPos) => false;
    public virtual bool ShouldSkinPlayCelebrationLeftEffect(int direction) => false;
    public virtual bool ShouldSkinPlayCelebrationRightEffect(int direction) => false;
    public virtual bool ShouldSkinPlayLastStompEffect() => false;

    /// <summary>
    /// The sound questions carry no arguments, so a costume whose sound depends on a direction or
    /// position must have noted it earlier, for example in TurnSide.
    /// </summary>
    public virtual bool ShouldSkinPlayIdleAudio() => false;
    public virtual bool ShouldSkinPlayWalkingAudio() => false;
    public virtual bool ShouldSkinPlayAcceleratingAudio() => false;
    public virtual bool ShouldSkinPlayBrakingAudio() => false;
    public virtual bool ShouldSkinPlayFalllingAudio() => false;
    public virtual bool ShouldSkinPlaySquashBeforeJumpingAudio() => false;
    public virtual bool ShouldSkinPlayCollidingWithPlatformFromBelowAudio() => false;
    public virtual bool ShouldSkinPlayCollidingWithPlatformOnTheLeftAudio() => false;
    public virtual bool ShouldSkinPlayCollidingWithPlatformOnTheRightAudio() => false;
    public virtual bool ShouldSkinPlayCollidingWithPlatformFromAboveAudio() => false;
    public virtual bool ShouldSkinPlayCollidingWithAnotherPlayerAudio() => false;
    public virtual bool ShouldSkinPlayKillingAudio() => false;
    /// <summary>
    /// The last kill has its own question, so overriding ShouldSkinPlayKillingAudio does not change
    /// the answer given here.
    /// </summary>
    public virtual bool ShouldSkinPlayLastkillingAudio() => false;
    public virtual bool ShouldSkinPlayJumpingAudio() => false;
    public virtual bool ShouldSkinPlaySuperJumpingAudio() => false;
    public virtual bool ShouldSkinPlayDiedAudio() => false;
    public virtual bool ShouldSkinPlayCelebratingAudio() => false;
}
