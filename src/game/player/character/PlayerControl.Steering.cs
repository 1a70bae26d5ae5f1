using PimHoblins.Match;

namespace PimHoblins.Player;

// The two buttons, and the jump off a bird that a well-timed press makes bigger.
public sealed partial class PlayerControl
{
    private const int FramesBeforeAccelerating = 3;
    private const float FastestToAccelerate = 3.5f;
    private const float BrakeDivisor = 2.5f;

    /// <summary>A press no older than so many physics steps turns a jump into a super jump.</summary>
    private const int SuperJumpWindow = 30;

    private const int SuperJumpSteps = 21;

    /// <summary>The way the character faces: -1 left, 1 right.</summary>
    public int direction = 1;

    /// <summary>The button held: -1 left, 1 right, 0 none.</summary>
    public int buttonPressed;

    public float jumpForce = 3000;

    /// <summary>Physics steps for which the button has been held.</summary>
    private int buttonPressedFramesCount;

    /// <summary>In whole game seconds.</summary>
    private int lastTimeAccelerated;

    /// <summary>The id of the bird last jumped on.</summary>
    private int elementUniqueID;

    private bool IsSteering => buttonPressed != 0;

    /// <summary>Keeps a drummed button from filling the screen with sparks.</summary>
    private bool RestedSinceAccelerating => (int)Clock.Time - lastTimeAccelerated > 1;

    public void RightButtonPressed() => DoButtonPressed(1);

    public void LeftButtonPressed() => DoButtonPressed(-1);

    /// <summary>The opposite button takes over from a held one. Out of play, the press is only remembered.</summary>
    public void DoButtonPressed(int _direction)
    {
        if (buttonPressed == _direction)
        {
            return;
        }

        buttonPressed = _direction;
        if (!collider2D.Enabled)
        {
            return;
        }

        if (direction != _direction)
        {
            Turn(_direction);
        }
        else if (Math.Abs(Body.VelocityY) <= FastestToAccelerate)
        {
            StartRoutine(Accelerate());
        }
    }

    public void ButtonReleased()
    {
        (buttonPressed, buttonPressedFramesCount) = (0, 0);
        if (!collider2D.Enabled)
        {
            return;
        }

        Body.VelocityX /= BrakeDivisor;
        if (playerFSM.ChangeToBraking() && RestedSinceAccelerating)
        {
            effects.PlayBrakingEffect(direction);
        }
    }

    public void ButtonReleasedRight() => ReleaseUnlessTakenOver(1);

    public void ButtonReleasedLeft() => ReleaseUnlessTakenOver(-1);

    public void JumpTriggerEnter(JumpButtonControl jumpControl)
    {
        if (!IsOnlineAndRemote && PlayerCurrentState != PlayerState.SquashBeforeJumping)
        {
            StartRoutine(SquashOnBird(jumpControl.uniqueID));
        }
    }

    private static JumpButtonControl? FindBird(int id) => UniqueIds.instance.GetSceneComponent(id)?.Find<JumpButtonControl>();

    private void ReleaseUnlessTakenOver(int side)
    {
        // A press made while the character was out of play is held without the character facing that way.
        if (direction == side || buttonPressed == side || !collider2D.Enabled)
        {
            ButtonReleased();
        }
    }

    private void Turn(int side)
    {
        direction = side;
        ButtonReleased();
        buttonPressed = side;
        playerFSM.ChangeToTurning();
        renderer.FlipX = earsRenderer.FlipX = side <= 0;
        Costume.TurnSide(side);
        effects.PlayTurnEffect(side);
    }

    private IEnumerator<Wait> Accelerate()
    {
        yield return Wait.Frames(FramesBeforeAccelerating);
        if (IsSteering && playerFSM.ChangeToAccelerating(direction))
        {
            Body.VelocityX = maxSpeed * direction;
            Body.AddForce(new Vector2(0, bounceForce * 0.25f));
            if (RestedSinceAccelerating && !Costume.ShouldSkinPlayAcceleratingEffect(direction, effects.mainColor))
            {
                effects.PlayAcceleratingEffect(direction, IsPlayedHere);
            }
        }

        lastTimeAccelerated = (int)Clock.Time;
    }

    private IEnumerator<Wait> SquashOnBird(int birdId)
    {
        elementUniqueID = birdId;
        playerFSM.ChangeToSquashBeforeJumping();
        challengeCounter.jumpsOnYellowBird++;
        var velocity = Body.Velocity;
        Body.Constraints = Freeze.All;
        yield return Wait.Seconds(CollisionCode.Jump.WaitTime());
        EndJump(birdId, velocity);
    }

    private void EndJump(int birdId, Vector2 velocity)
    {
        if (IsDead())
        {
            return;
        }

        Body.Constraints = Free;
        if (IsSteering && buttonPressedFramesCount <= SuperJumpWindow)
        {
            StartRoutine(SuperJump(FindBird(birdId)));
            return;
        }

        PlayJumpEffect();
        Body.Velocity = new Vector2(velocity.X, 0.01f);
        Body.AddForce(new Vector2(0, jumpForce));
        playerFSM.ChangeToJumping();
    }

    private IEnumerator<Wait> SuperJump(JumpButtonControl? bird)
    {
        PlaySuperJumpEffect();
        bird?.BigJump();
        playerFSM.ChangeToSuperJumping();
        challengeCounter.bigJumpsOnYellowBird++;
        Body.VelocityY = 0.01f;
        for (var step = 0; step < SuperJumpSteps; step++)
        {
            var drag = Math.Abs(Body.VelocityX) < 1e-5f ? 0 : 18 * -direction;
            Body.AddForce(new Vector2(drag, jumpForce / 19));
            yield return Wait.PhysicsStep;
        }
    }

    private void PlayJumpEffect()
    {
        if (!Costume.ShouldSkinPlayJumpingEffect())
        {
            effects.PlayJumpingEffect();
        }
    }

    private void PlaySuperJumpEffect()
    {
        if (!Costume.ShouldSkinPlaySuperJumpingEffect())
        {
            effects.PlaySuperJumpingEffect();
        }
    }
}
