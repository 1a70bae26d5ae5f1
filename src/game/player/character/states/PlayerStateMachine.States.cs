/*
 * Starts each state's clips, costume look and sounds, and decides what follows when the clips have
 * run. Most timed states end by queueing Empty through Rest, while Jumping, the idle and the
 * walking states last until another request. A kill starts a timer that keeps isCelebrating on for
 * a second, and Empty_Enter reads that flag to turn rest into a celebration. Since methods are
 * found by name, a renamed state needs its enter and exit methods renamed with it.
 */
using static PimHoblins.Player.PlayerState;

namespace PimHoblins.Player;

// What entering and leaving each state does. The state machine finds these methods by name.
public sealed partial class PlayerStateMachine
{
    private const int CelebrationCycles = 8;
    private const float CelebrationSeconds = 1;
    private const float SpinSeconds = 1.1f;

    /// <summary>
    /// The clip numbers in playing order. The position moves on before it is used, so from 0 the
    /// clips run 2, 1, 3, 1 and then repeat.
    /// </summary>
    private static readonly int[] idleIndexes = [1, 2, 1, 3];

    private int idleAnimationIndex;

    /// <summary>For a moment after a kill, the character celebrates whenever it has nothing else to do.</summary>
    private bool isCelebrating;

    private Routine? celebrationTimer;

    public event Action? CelebrationLeft;

    public event Action? CelebrationRight;

    public void PlayFallingSound() => Unless(skin.ShouldSkinPlayFalllingAudio())?.PlayFallling();

    /// <summary>The character's own sounds, unless the costume has just played its own.</summary>
    private PlayerAudio? Unless(bool costumePlayed) => costumePlayed ? null : audio;

    private void Empty_Enter()
    {
        // This is how a celebration resumes after a short state such as a turn: that state queues
        // Empty, and Empty leads back here while the flag is on.
        if (isCelebrating && Entity.IsActiveInScene)
        {
            fsm.Force(Celebrating);
        }
    }

    private void IdleGoingDown_Enter()
    {
        // Only the way down moves the position on, so the way up plays the clip with the same
        // number. The costume is given the position, 0 to 3, and not the clip number.
        idleAnimationIndex = (idleAnimationIndex + 1) % idleIndexes.Length;
        Animate(IdleGoingDown, "IdleGoingDown" + idleIndexes[idleAnimationIndex]);
        skin.ChangeToIdleGoingDown(idleAnimationIndex);
    }

    private void IdleGoingUp_Enter()
    {
        Animate(IdleGoingUp, "IdleGoingUp" + idleIndexes[idleAnimationIndex]);
        skin.ChangeToIdleGoingUp(idleAnimationIndex);
    }

    private void WalkingGoingUp_Enter()
    {
        Animate(WalkingGoingUp, "WalkingGoingUp");
        skin.ChangeToWalkingGoingUp();
    }

    private void WalkingGoingDown_Enter()
    {
        Animate(WalkingGoingDown, "WalkingGoingDown");
        skin.ChangeToWalkingGoingDown();
    }

    private IEnumerator<Wait> Falling_Enter()
    {
        Animate(Falling, "Falling");
        skin.ChangeToFalling();
        // Only the sound waits for the clip. Nothing queues Empty here, so the fall lasts until
        // another request is accepted.
        return AfterClips(0.3f, PlayFallingSound);
    }

    private IEnumerator<Wait> CollidingWithAnotherPlayer_Enter()
    {
        Animate(CollidingWithAnotherPlayer, "Colliding");
        skin.ChangeToCollidingWithAnotherPlayer();
        return AfterClips(0.75f, Rest);
    }

    private IEnumerator<Wait> Accelerating_Enter()
    {
        Animate(Accelerating, "Accelerating");
        skin.ChangeToAccelerating();
        Unless(skin.ShouldSkinPlayAcceleratingAudio())?.PlayAccelerating();
        return AfterClips(0.75f, Rest);
    }

    /// <summary>
    /// Acceleration starts no tilt itself, but may begin while the body is still returning from a
    /// jump; this starts the return afresh.
    /// </summary>
    private void Accelerating_Exit() => RotationEnd();

    private IEnumerator<Wait> Braking_Enter()
    {
        Animate(Braking, "Braking");
        skin.ChangeToBraking();
        Unless(skin.ShouldSkinPlayBrakingAudio())?.PlayBraking();
        // The next idle after braking moves on to position 1 and so plays clip 2.
        idleAnimationIndex = 0;
        return AfterClips(1, Rest);
    }

    private void Jumping_Enter()
    {
        // The tilt has no end of its own, and Jumping_Exit replaces it with the turn back. A
        // multiplier of 0 makes the speed 0.
        Tilt(RotateToDirection(directionRotationMultiplier * 0.25f));
        Unless(skin.ShouldSkinPlayJumpingAudio())?.PlayJumping();
        Animate(Jumping, "Jumping");
        skin.ChangeToJumping();
    }

    private void Jumping_Exit() => RotationEnd();

    private IEnumerator<Wait> SuperJumping_Enter()
    {
        Animate(SuperJumping, "SuperJumping");
        skin.ChangeToSuperJumping();
        Unless(skin.ShouldSkinPlaySuperJumpingAudio())?.PlaySuperJumping();
        // Leaving a jump has started a turn back to upright. It must stop before the spin, or both
        // would write the same rotation.
        StandUpright();
        rendererObject.TweenSpin(-360, SpinSeconds).Eased(EaseStyle.CubicEaseInOut).OnComplete(StandUpright);
        return AfterClips(1, Rest);
    }

    /// <summary>
    /// A spin that is still running when the state is left is completed, not carried into the next
    /// state.
    /// </summary>
    private void SuperJumping_Exit() => rendererObject.CompleteTweens();

    private void SquashBeforeJumping_Enter()
    {
        Animate(SquashBeforeJumping, "SquashBeforeJumping");
        skin.ChangeToSquashBeforeJumping();
        Unless(skin.ShouldSkinPlaySquashBeforeJumpingAudio())?.PlaySquashBeforeJumping();
    }

    private IEnumerator<Wait> CollidingWithPlatformFromBelow_Enter()
    {
        Animate(CollidingWithPlatformFromBelow, "CollidingWithPlatformFromBelow");
        skin.ChangeToCollidingWithPlatformFromBelow();
        Unless(skin.ShouldSkinPlayCollidingWithPlatformFromBelowAudio())?.PlayCollidingWithPlatformFromBelow();
        return AfterClips(1, Rest);
    }

    private IEnumerator<Wait> CollidingWithPlatformFromAbove_Enter()
    {
        Animate(CollidingWithPlatformFromAbove, "CollidingWithPlatformFromAbove");
        skin.ChangeToCollidingWithPlatformFromAbove();
        Unless(skin.ShouldSkinPlayCollidingWithPlatformFromAboveAudio())?.PlayCollidingWithPlatformFromAbove();
        return AfterClips(1, Rest);
    }

    private IEnumerator<Wait> CollidingWithPlatformOnTheLeft_Enter()
    {
        Animate(CollidingWithPlatformOnTheLeft, "CollidingWithPlatformOnTheLeft");
        skin.ChangeToCollidingWithPlatformOnTheLeft();
        Unless(skin.ShouldSkinPlayCollidingWithPlatformOnTheLeftAudio())?.PlayCollidingWithPlatformOnTheLeft();
        // The flag outlasts this state, so that a press during a later celebration can tell that
        // the character is still at the wall. NotCollidingWithPlatformAnymore or death clears it.
        isCollidingWithPlatformFromTheSides = true;
        return AfterClips(1, Rest);
    }

    private IEnumerator<Wait> CollidingWithPlatformOnTheRight_Enter()
    {
        Animate(CollidingWithPlatformOnTheRight, "CollidingWithPlatformOnTheRight");
        skin.ChangeToCollidingWithPlatformOnTheRight();
        Unless(skin.ShouldSkinPlayCollidingWithPlatformOnTheRightAudio())?.PlayCollidingWithPlatformOnTheRight();
        isCollidingWithPlatformFromTheSides = true;
        return AfterClips(1, Rest);
    }

    private void EquilibratingAtTheEdgeGoingDown_Enter()
    {
        // The request method sets this field just before the state is entered, so it tells which
        // state the character came from.
        var anticipates = shouldAntecipateEquilibratingAnimation;
        Animate(EquilibratingAtTheEdgeGoingDown,
            anticipates ? "EquilibratingAtTheEdgeAntecipationGoingDown" : "EquilibratingAtTheEdgeGoingDown");
        skin.ChangeToEquilibratingAtTheEdgeGoingDown(anticipates);
    }

    private void EquilibratingAtTheEdgeGoingUp_Enter()
    {
        var anticipates = shouldAntecipateEquilibratingAnimation;
        Animate(EquilibratingAtTheEdgeGoingUp,
            anticipates ? "EquilibratingAtTheEdgeAntecipationGoingUp" : "EquilibratingAtTheEdgeGoingUp");
        skin.ChangeToEquilibratingAtTheEdgeGoingUp(anticipates);
        audio.PlayIdle();
    }

    private IEnumerator<Wait> Killing_Enter()
    {
        Animate(Killing, "Killing");
        skin.ChangeToKilling();
        // An older timer would end the new celebration early. With kills at 0 and 0.6 seconds, the
        // flag would drop at 1 and not at 1.6.
        celebrationTimer?.Stop();
        celebrationTimer = StartRoutine(CelebratingTimer());
        // Queued directly, without asking Refuses, as Celebrating has no request method.
        return AfterClips(1, () => fsm.Queue(Celebrating));
    }

    private IEnumerator<Wait> Died_Enter()
    {
        Animate(Died, "Died");
        skin.ChangeToDied();
        celebrationTimer?.Stop();
        // With the celebration flag down, the Empty that follows the clip stays at rest.
        isCelebrating = isCollidingWithPlatformFromTheSides = false;
        return AfterClips(1, Rest);
    }

    private IEnumerator<Wait> Restarting_Enter()
    {
        yield return Wait.NextFrame;
        // Empty is only queued here, and no wait follows, so the resets below run in the same step
        // of this routine.
        Rest();
        StandUpright();
        (spriteRenderer.Sprite, earsRenderer.Sprite) = (defaultSprite, defaultEarsSprite);
        skin.ResetDefault();
        skin.Restart();
    }

    private IEnumerator<Wait> Celebrating_Enter()
    {
        for (var cycle = 0; cycle < CelebrationCycles; cycle++)
        {
            Animate(Celebrating, "Celebrating");
            skin.ChangeToCelebrating();
            // The shares add up to 1: the left cheer comes at a tenth of the clip, the right one
            // at six tenths, and the last share runs it out. The events are read anew in each
            // cycle, so a handler added midway is heard from the next cycle on.
            foreach (var (clips, cheer) in new[] { (0.1f, CelebrationLeft), (0.5f, CelebrationRight), (0.4f, null) })
            {
                foreach (var wait in WaitForAnimationToFinish(clips))
                {
                    yield return wait;
                }

                cheer?.Invoke();
            }
        }

        Rest();
    }

    private IEnumerator<Wait> Turning_Enter()
    {
        Animate(Turning, "Turn");
        skin.ChangeToTurning();
        return AfterClips(0.7f, Rest);
    }

    private IEnumerator<Wait> CelebratingTimer()
    {
        isCelebrating = true;
        yield return Wait.Seconds(CelebrationSeconds);
        isCelebrating = false;
    }

    /// <summary>
    /// Queue does not pass through Refuses, so a state can end itself even where requests would be
    /// turned down.
    /// </summary>
    private void Rest() => fsm.Queue(Empty);
}
