/*
 * Decides which changes of state a character accepts. A request goes through Try, which asks
 * Refuses and, if allowed, forces the state machine into the new state, whose enter method then
 * does the work. Enter methods end their own states through the queue and so bypass these rules.
 * Direction and the two flags carry facts from a request or a collision to later enter methods,
 * tilts and requests.
 */
using static PimHoblins.Player.PlayerState;

namespace PimHoblins.Player;

/// <summary>A character's state. Each change is a request, which some states refuse; it answers whether it was made.</summary>
public sealed partial class PlayerStateMachine : Component
{
    /// <summary>The worn costume; one that changes nothing until the character is dressed.</summary>
    public Skin skin = new NoSkin();

    private readonly StateMachine<PlayerStateMachine, PlayerState> fsm;
    /// <summary>
    /// Written by the two edge requests before they call Try, and read by the enter methods. A
    /// refused request may leave it changed, which does no harm as the next edge request writes it
    /// again.
    /// </summary>
    private bool shouldAntecipateEquilibratingAnimation;
    private bool isCollidingWithPlatformFromTheSides;

    /// <summary>The direction of the last acceleration.</summary>
    private int direction = 1;

    public PlayerStateMachine() => fsm = new(this, Empty);

    public PlayerState CurrentState() => fsm.State;

    public PlayerState LastState() => fsm.LastState;

    public bool ChangetoEmpty() => Try(Empty);

    public bool ChangeToIdleGoingDown() => Try(IdleGoingDown);

    public bool ChangeToIdleGoingUp() => Try(IdleGoingUp);

    public bool ChangeToWalkingGoingDown() => Try(WalkingGoingDown);

    public bool ChangeToWalkingGoingUp() => Try(WalkingGoingUp);

    public bool ChangeToFalling() => Try(Falling);

    public bool ChangeToCollidingWithAnotherPlayer() => Try(CollidingWithAnotherPlayer);

    public bool ChangeToBraking() => Try(Braking);

    public bool ChangeToJumping() => Try(Jumping);

    public bool ChangeToSuperJumping() => Try(SuperJumping);

    public bool ChangeToSquashBeforeJumping() => Try(SquashBeforeJumping);

    public bool ChangeToCollidingWithPlatformFromBelow() => Try(CollidingWithPlatformFromBelow);

    public bool ChangeToCollidingWithPlatformFromAbove() => Try(CollidingWithPlatformFromAbove);

    public bool ChangeToCollidingWithPlatformOnTheLeft() => Try(CollidingWithPlatformOnTheLeft);

    public bool ChangeToCollidingWithPlatformOnTheRight() => Try(CollidingWithPlatformOnTheRight);

    public bool ChangeToKilling() => Try(Killing);

    public bool ChangeToDied() => Try(Died);

    public bool ChangeToRestarting() => Try(Restarting);

    public bool ChangeToTurning() => Try(Turning);

    public bool ChangeToAccelerating(int movingDirection)
    {
        // The direction changes only when the request will be accepted, because the tilt of a
        // later jump depends on it. A press to the left during Turning leaves it as it was.
        if (!Refuses(Accelerating))
        {
            direction = movingDirection;
            return Try(Accelerating);
        }

        // A press gets a character that celebrates against a wall going again.
        if (fsm.State == Celebrating && isCollidingWithPlatformFromTheSides)
        {
            // Cleared before Empty is entered, since Empty_Enter would otherwise go straight back
            // to Celebrating.
            isCelebrating = false;
            fsm.Force(Empty);
        }

        // Still false after the celebration was broken off: the character is now at rest, and it
        // takes another request to accelerate.
        return false;
    }

    public bool ChangeToEquilibratingAtTheEdgeGoingDown()
    {
        // Swaying back down from the upward half needs no lead-in. Asking again while already
        // going down sets the flag, but Refuses turns that request away.
        shouldAntecipateEquilibratingAnimation = fsm.State != EquilibratingAtTheEdgeGoingUp;
        return Try(EquilibratingAtTheEdgeGoingDown);
    }

    public bool ChangeToEquilibratingAtTheEdgeGoingUp()
    {
        // Unlike the downward half, this state may be entered again from itself, so both halves
        // are excluded here. From rest, going down has the lead-in, and the up and down that
        // follow do not.
        shouldAntecipateEquilibratingAnimation =
            fsm.State is not (EquilibratingAtTheEdgeGoingUp or EquilibratingAtTheEdgeGoingDown);
        // Must come before Try, which would replace the state that is logged.
        if (shouldAntecipateEquilibratingAnimation && !Refuses(EquilibratingAtTheEdgeGoingUp))
        {
            Log.Debug(fsm.State.ToString());
        }

        return Try(EquilibratingAtTheEdgeGoingUp);
    }

    public void NotCollidingWithPlatformAnymore() => isCollidingWithPlatformFromTheSides = false;

    private bool Try(PlayerState state)
    {
        if (Refuses(state))
        {
            return false;
        }

        fsm.Force(state);
        return true;
    }

    private bool Refuses(PlayerState wanted)
    {
        var now = fsm.State;
        var inStomp = now is Killing or Celebrating;
        var reacting = now is CollidingWithAnotherPlayer or Turning or Accelerating;
        var onWall = now is CollidingWithPlatformOnTheLeft or CollidingWithPlatformOnTheRight;
        // The order of the cases matters. Empty and Restarting come first, as they are the only
        // ways out of Died; the next case then refuses all else to a dead character, a second
        // death included. States without a case of their own, such as Jumping, Killing and the
        // wall collisions, are accepted from any state but Died. For example, Falling is accepted
        // during Jumping but refused during SuperJumping, so the fall does not cut off the spin.
        return wanted switch
        {
            Empty or Restarting => false,
            _ when now == Died => true,
            IdleGoingDown or WalkingGoingDown =>
                now == wanted || inStomp || reacting || now is Braking or CollidingWithPlatformFromAbove,
            IdleGoingUp => inStomp || reacting || now is Braking or CollidingWithPlatformFromBelow,
            WalkingGoingUp => inStomp || reacting,
            Falling => inStomp || onWall
                || now is Falling or Braking or SquashBeforeJumping or SuperJumping or CollidingWithPlatformFromAbove or Turning,
            CollidingWithAnotherPlayer => now is SquashBeforeJumping,
            Accelerating => inStomp || onWall || now is Accelerating or Turning or SquashBeforeJumping,
            Braking => inStomp || onWall || now is CollidingWithAnotherPlayer or SquashBeforeJumping,
            CollidingWithPlatformFromBelow =>
                now is Celebrating or EquilibratingAtTheEdgeGoingDown or EquilibratingAtTheEdgeGoingUp,
            EquilibratingAtTheEdgeGoingDown => now == wanted || inStomp || reacting
                || now is Braking or Falling or CollidingWithPlatformFromAbove or CollidingWithPlatformFromBelow,
            EquilibratingAtTheEdgeGoingUp => inStomp || reacting || now is CollidingWithPlatformFromBelow,
            Turning => inStomp || now is Turning,
            _ => false,
        };
    }
}
