/*
 * Moves a character by bouncing it: each physics step looks for ground along the coming move,
 * picks the matching state, lands if the sole reaches a platform, and shapes the velocity last. A
 * landing with a button held bounces within that step; without one, a routine holds the body still
 * first, and both ways end in Bounce. Boost pads only set a target push, which ShapeVelocity eases
 * towards and EndBoost clears. A copy owned by another client skips all of this and follows the
 * network.
 */
namespace PimHoblins.Player;

// The bounce. Speeds are in units per game second; a force acts for one physics step.
public sealed partial class PlayerControl
{
    private const float HalfHeight = 0.48f;
    private const float StandstillSpeed = 0.01f;
    private const float RestingSpeed = 0.0005f;
    private const float RestingReach = 0.03f;
    private const float FallingSpeed = -2;
    private const float HardLandingSpeed = -3;
    private const float BigDustSpeed = -5;
    private const float WalkingHaltSeconds = 0.5f;
    /// <summary>
    /// At full realDirection, a character starting from rest needs about 54 steps to reach a
    /// maxSpeed of 2.7.
    /// </summary>
    private const float SteeringPerStep = 0.05f;
    private const float SteeringSmoothing = 0.17f;

    public float maxSpeed = 2.7f;

    /// <summary>The limit both ways, up as well as down.</summary>
    public float maxFallSpeed = 5.4f;

    public float bounceForce = 2000;
    public float decelerationInAir = 0.95f;
    public float decelerationOnGround = 0.95f;
    public float floatingInAir = 20;

    /// <summary>How far to each side of its middle the sole finds ground to bounce on.</summary>
    public float halfStance = 0.2f;

    /// <summary>Kept through every freeze and release; the menu pins its characters with it.</summary>
    public Freeze rigidbodyConstraintX;

    /// <summary>The steering direction, eased so that a turn takes a moment to bite.</summary>
    private float realDirection;

    private bool grounded;

    // A boost pad's push: what is added each step, and the value that it eases towards.
    private Vector2 aditionalAccelerationDirection;
    private Vector2 aditionalAccelerationDirectionMax;

    /// <summary>
    /// IsAtRest compares with exactly this value, so a body held in a landing squat or on a wall
    /// does not count as resting and cannot land a second time.
    /// </summary>
    private Freeze Free => rigidbodyConstraintX | Freeze.Rotation;

    /// <summary>A shove or a rising platform can set a character down without a fall; it has to land all the same.</summary>
    private bool IsAtRest => Math.Abs(Body.VelocityY) < RestingSpeed && Body.Constraints == Free && !Body.IsKinematic;

    public void Desacelerate() => Body.VelocityY = 0;

    /// <summary>A boost pad's push. An upward pad that is met on the way down pushes down instead.</summary>
    public void SetAditionalAcelerationDirection(Vector2 accDirection)
    {
        var upwards = accDirection.Y > 0;
        if (!IsOnlineAndRemote)
        {
            aditionalAccelerationDirectionMax = accDirection;
            if (upwards && Body.VelocityY < 0)
            {
                // A pad with Y = 1 that is met while falling gives a target of -2.2.
                aditionalAccelerationDirectionMax.Y = -(accDirection.Y + 1.2f);
            }
            else if (upwards)
            {
                Desacelerate();
            }
        }

        effects.SetAccelerationPlatformEffect(IsPlayedHere);
        StartRoutine(EndBoost(upwards));
    }

    protected override void OnPhysicsStep()
    {
        if (IsOnlineAndRemote)
        {
            StepRemoteCopy();
            return;
        }

        if (IsSteering)
        {
            buttonPressedFramesCount++;
        }

        if (Math.Abs(Body.VelocityX) <= StandstillSpeed)
        {
            Body.VelocityX = 0;
        }

        // A resting body has almost no move of its own, so the probes are stretched downwards;
        // otherwise they could end short of the ground and it would never bounce again.
        var move = Body.Velocity * Clock.StepSeconds - new Vector2(0, IsAtRest ? RestingReach : 0);
        var probes = new GroundProbes(Host.Physics, Entity.Position, groundCheck.Position, move, halfStance);
        effects.MoveShadowFromSide(probes.Side, direction);
        effects.MoveShadow(probes.Deep, direction);
        grounded = false;
        if (collider2D.Enabled)
        {
            Descend(probes);
            Land(probes);
        }

        // Runs after landing, so that steering and the speed limits also apply to the velocity
        // that a bounce has just set.
        ShapeVelocity();
    }

    private void Descend(in GroundProbes probes)
    {
        if (probes.Deep is null)
        {
            if (Body.VelocityY < FallingSpeed)
            {
                if (playerFSM.ChangeToFalling())
                {
                    challengeCounter.StartFallingVerification(playerFSM);
                }

                SendStateNow();
            }
        }
        else if (Body.VelocityY <= 0)
        {
            if (IsSteering)
            {
                playerFSM.ChangeToWalkingGoingDown();
            }
            else if (!probes.NearsEdge(direction))
            {
                // Near an edge, the balancing state is taken only down to a speed of -3; in a
                // faster fall the state stays as it is.
                playerFSM.ChangeToIdleGoingDown();
            }
            else if (Body.VelocityY >= HardLandingSpeed)
            {
                playerFSM.ChangeToEquilibratingAtTheEdgeGoingDown();
            }
        }
    }

    private void Land(in GroundProbes probes)
    {
        // A rising body passes through here without landing, even when its sole touches ground.
        if (probes.Foot is not { } ground || (Body.VelocityY >= 0 && !IsAtRest))
        {
            return;
        }

        if (IsSteering)
        {
            BounceWalking(ground);
        }
        else
        {
            StartRoutine(FreezeAndBounce(ground, probes.LandsOnEdge(direction)));
        }

        SendStateNow();
    }

    private void BounceWalking(CastHit ground)
    {
        playerFSM.ChangeToWalkingGoingUp();
        PlayDust(isWalking: true);
        if (!Costume.ShouldSkinPlayWalkingAudio())
        {
            audio.PlayWalking();
        }

        ground.Entity.Find<IHaltable>()?.StopBy(WalkingHaltSeconds);
        ground.Entity.Find<IStompable>()?.Stomped();
        Bounce(ground.Point.Y);
    }

    /// <summary>A landing without a button: the character squats for a moment before it is thrown up again.</summary>
    private IEnumerator<Wait> FreezeAndBounce(CastHit ground, bool atEdge)
    {
        // The speed has to be read here, and by PlayDust below, before the squat sets it to zero.
        if (Body.VelocityY < HardLandingSpeed)
        {
            playerFSM.ChangeToCollidingWithPlatformFromBelow();
        }
        else if (!Costume.ShouldSkinPlayIdleAudio())
        {
            audio.PlayIdle();
        }

        if (atEdge)
        {
            PlayEdgeDust();
        }
        else
        {
            PlayDust(isWalking: false);
        }

        ground.Entity.Find<IStompable>()?.Stomped();
        // Kept because Bounce works out its force from the speed of the fall, and the sideways
        // speed has to survive the squat.
        var landingVelocity = Body.Velocity;
        Body.Velocity = Vector2.Zero;
        Body.Constraints = Free | Freeze.Y;
        yield return Wait.Seconds(CollisionCode.Idle.WaitTime());
        // A character that died during the squat must not be released and thrown up by this
        // routine.
        if (IsDead())
        {
            yield break;
        }

        Body.Constraints = Free;
        Body.Velocity = landingVelocity;
        _ = atEdge ? playerFSM.ChangeToEquilibratingAtTheEdgeGoingUp() : playerFSM.ChangeToIdleGoingUp();
        Bounce(ground.Point.Y);
    }

    private void Bounce(float groundHeight)
    {
        Entity.Position = Entity.Position with { Y = groundHeight + HalfHeight * Entity.LocalScale.Y };
        var force = bounceForce;
        if (Body.VelocityY < -Utilities.PlayerHeightLimitForBiggerBounce)
        {
            // With the defaults, landing at the full 5.4 adds 1000 to the force of 2000; half that
            // speed, if it is past the threshold, adds 500.
            force += bounceForce * 0.5f * -Body.VelocityY / maxFallSpeed;
        }

        // The tiny upward speed is above RestingSpeed, so the body counts neither as falling nor
        // as resting, and Land cannot bounce it again before the force acts.
        Body.Velocity = new Vector2(Body.VelocityX * (IsSteering ? 1 : decelerationOnGround), 0.001f);
        Body.AddForce(new Vector2(0, force));
        grounded = true;
    }

    private void ShapeVelocity()
    {
        realDirection = Geometry.SmoothStep(realDirection, direction, SteeringSmoothing);
        if (!IsDead())
        {
            Body.Velocity = new Vector2(Steered(Body.VelocityX), Math.Clamp(Body.VelocityY, -maxFallSpeed, maxFallSpeed));
        }

        var (push, target) = (aditionalAccelerationDirection, aditionalAccelerationDirectionMax);
        // The sideways push follows the character's facing, whatever way it pointed before.
        // Towards a target of 1, facing left and below maxSpeed, it goes from 0 to -0.05, then to
        // -0.0975.
        aditionalAccelerationDirection = new Vector2(
            float.Lerp(Math.Abs(push.X), target.X, Math.Abs(Body.VelocityX) >= maxSpeed ? 0.4f : 0.05f) * direction,
            float.Lerp(push.Y, target.Y, 0.2f));
        // Added after the clamp, so a boost can exceed the limits until the next step cuts the
        // speed back.
        Body.Velocity += aditionalAccelerationDirection;

        var atTopOfArc = Body.VelocityY is > -0.1f and < 0;
        if (atTopOfArc)
        {
            Body.AddForce(new Vector2(0, floatingInAir));
        }
    }

    private float Steered(float speed)
    {
        if (IsSteering && Math.Abs(speed) < maxSpeed)
        {
            speed += realDirection * SteeringPerStep;
        }

        if (Math.Abs(speed) > maxSpeed)
        {
            if (Math.Sign(speed) != direction)
            {
                // Too fast against the facing direction, the speed flips at once: -2.8 while
                // facing right becomes 2.43.
                return direction * maxSpeed * 0.9f;
            }

            speed = direction * maxSpeed;
        }

        return IsSteering || grounded ? speed : speed * decelerationInAir;
    }

    private IEnumerator<Wait> EndBoost(bool upwards)
    {
        yield return Wait.RealSeconds(upwards ? 0.05f : 0.11f);
        // Only the target is cleared; the push itself fades over the following steps.
        aditionalAccelerationDirectionMax = Vector2.Zero;
        yield return Wait.RealSeconds(0.8f);
        effects.StopAccelerationPlatformEffect();
    }

    private void PlayDust(bool isWalking)
    {
        var bigFalling = !isWalking && Body.VelocityY < BigDustSpeed;
        // The shared effect plays only when the costume answers that it has not handled the
        // landing itself.
        if (!Costume.ShouldSkinPlayDustEffect(bigFalling, isWalking))
        {
            effects.PlayDustEffect(bigFalling, isWalking);
        }
    }

    private void PlayEdgeDust()
    {
        if (!Costume.ShouldSkinPlayDustInTheEdgeEffect(direction))
        {
            effects.PlayDustInTheEdgeEffect(direction);
        }
    }
}
