/*
 * Times states by the length of the playing clip and tilts the body by turning the renderer child.
 * An enter method calls Animate and then hands back AfterClips, which acts once a share of the
 * clip has been counted out. Jumps start a tilt and exits undo it; both go through Tilt, and the
 * tilting field keeps the running routine so that the next one can stop it.
 */
namespace PimHoblins.Player;

// The clips that time the states, and the body's tilt.
public sealed partial class PlayerStateMachine
{
    private const float UprightTurnSpeed = 4;
    private const float UprightDegrees = 0.1f;

    /// <summary>How fast a jump tilts the body; 0 for not at all.</summary>
    public int directionRotationMultiplier = 1;

    private Entity rendererObject = null!;
    private Animator animator = null!;
    private Animator earsAnimator = null!;
    private SpriteView spriteRenderer = null!;
    private SpriteView earsRenderer = null!;
    private Body rigidbody2d = null!;
    private PlayerAudio audio = null!;
    private Sprite? defaultSprite;
    private Sprite? defaultEarsSprite;
    private Routine? tilting;

    protected override void OnCreate()
    {
        rendererObject = Entity.Child("Renderer");
        var ears = rendererObject.Child("Ears");
        (animator, spriteRenderer) = (rendererObject.Get<Animator>(), rendererObject.Get<SpriteView>());
        (earsAnimator, earsRenderer) = (ears.Get<Animator>(), ears.Get<SpriteView>());
        rigidbody2d = Entity.Get<Body>();
        audio = Entity.Get<PlayerAudio>();
    }

    protected override void Start() => (defaultSprite, defaultEarsSprite) = (spriteRenderer.Sprite, earsRenderer.Sprite);

    private void Animate(PlayerState playerState, string animationName)
    {
        animator.Trigger(animationName);
        earsAnimator.Trigger(animationName);
        skin.Animate(playerState, animationName);
    }

    private IEnumerator<Wait> AfterClips(float multiplier, Action then)
    {
        foreach (var wait in WaitForAnimationToFinish(multiplier))
        {
            yield return wait;
        }

        then();
    }

    /// <summary>Counts out a share of the playing clip in frames, at the present time scale. A pause holds the count.</summary>
    private IEnumerable<Wait> WaitForAnimationToFinish(float multiplier)
    {
        // The new clip has only just been triggered, so its length is read after this wait.
        yield return Wait.EndOfFrame;
        // A time scale of 0 would make the division below infinite, and the count would never end.
        while (Clock.TimeScale == 0)
        {
            yield return Wait.NextFrame;
        }

        var timer = skin.ShouldGetSkinAnimationInfo() ? skin.animator! : animator;
        // A clip of half a second at 60 frames a second gives 30 frames at scale 1 and 15 at scale
        // 2. With a multiplier of 0.5 the 30 become 15 waits.
        var frames = timer.ClipSeconds / Clock.TimeScale * Clock.FramesPerSecond;
        for (var frame = 0; frame < frames * multiplier; frame += Clock.TimeScale > 0 ? 1 : 0)
        {
            yield return Wait.NextFrame;
        }
    }

    private void Tilt(IEnumerator<Wait> steps)
    {
        tilting?.Stop();
        tilting = StartRoutine(steps);
    }

    private void RotationEnd() => Tilt(RotateBackToForwardDirection());

    private void StandUpright()
    {
        // A tilt left running would turn the body away from 0 again on its next step.
        tilting?.Stop();
        rendererObject.LocalRotation = 0;
    }

    private IEnumerator<Wait> RotateToDirection(float turnSpeed)
    {
        // Has no end of its own: it runs until Tilt or StandUpright stops it.
        while (true)
        {
            // Facing left adds half a turn, so that flying straight left, at 180 degrees, comes to
            // 360 and leaves the body level.
            TurnTowards(rigidbody2d.Velocity.Angle() + (direction < 0 ? 180 : 0), turnSpeed);
            yield return Wait.NextFrame;
        }
    }

    private IEnumerator<Wait> RotateBackToForwardDirection()
    {
        while (Math.Abs(Geometry.ShortestTurn(rendererObject.LocalRotation, 0)) > UprightDegrees)
        {
            TurnTowards(0, UprightTurnSpeed);
            yield return Wait.NextFrame;
        }

        // The loop stops within 0.1 degrees, and this removes the remainder.
        rendererObject.LocalRotation = 0;
    }

    private void TurnTowards(float angle, float turnSpeed)
    {
        if (Clock.TimeScale > 0)
        {
            rendererObject.LocalRotation = Geometry.TurnTowards(rendererObject.LocalRotation, angle, turnSpeed * 0.01f);
        }
    }
}
