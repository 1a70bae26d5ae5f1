/*
 * Moves a costume's loose parts in time with the body's animation. Setup puts the costume on,
 * looks up the named children and turns them to the character's side. From then on each change of
 * state hands a PartMove to Move, which starts a routine that waits for the animation information,
 * mirrors the move for the current direction and tweens the first two parts. A new tween replaces
 * the one still running on a part. Subclasses supply the moves and part names, and may change
 * PutOn, Squeeze and HitHead or override single states.
 */
namespace PimHoblins.Player;

/// <summary>A costume with two loose parts, which move and tilt together at every change of state.</summary>
/// <param name="partNames">The children that turn with the character; the first two are the ones that move.</param>
public abstract class TweenedSkin(PartMoves moves, params string[] partNames) : Skin
{
    private const int MovingParts = 2;

    private static readonly Vector2 Squeezed = new(0.8f, 1.2f);

    private Entity[] parts = [];
    private int direction;

    /// <summary>
    /// Needs Setup to have run and at least two part names; with a shorter array the slice throws.
    /// </summary>
    protected ReadOnlySpan<Entity> Moving => parts.AsSpan(0, MovingParts);

    public sealed override void Setup(PlayerControl playerControl, string _folderPath)
    {
        // PutOn goes first, since an override may rearrange the entity before its children are
        // looked up. TurnSide goes last, as it loops over the parts found here.
        PutOn(playerControl, _folderPath);
        parts = [.. partNames.Select(Entity.Child)];
        TurnSide(playerControl.direction);
    }

    public override bool ShouldGetSkinAnimationInfo() => true;

    public override void TurnSide(int _direction)
    {
        // Kept for the next move. A tween already under way is not mirrored; only the sprites flip
        // at once.
        direction = _direction;
        foreach (var part in parts)
        {
            part.Get<SpriteView>().FlipX = _direction <= 0;
        }
    }

    public override void ChangeToIdleGoingDown(int idleIndex) => Move(moves.IdleGoingDown);
    public override void ChangeToIdleGoingUp(int idleIndex) => Move(moves.IdleGoingUp);
    public override void ChangeToWalkingGoingDown() => Move(moves.WalkingGoingDown);
    public override void ChangeToWalkingGoingUp() => Move(moves.WalkingGoingUp);
    public override void ChangeToFalling() => Move(moves.Falling);
    public override void ChangeToCollidingWithAnotherPlayer() => Move(moves.Colliding, Squeeze);
    public override void ChangeToAccelerating() => Move(moves.Accelerating);
    public override void ChangeToBraking() => Move(moves.Braking);
    public override void ChangeToJumping() => Move(moves.Jumping);
    public override void ChangeToSuperJumping() => Move(moves.SuperJumping);
    public override void ChangeToSquashBeforeJumping() => Move(moves.SquashBeforeJumping);
    public override void ChangeToCollidingWithPlatformFromBelow() => Move(moves.HardLanding);
    public override void ChangeToCollidingWithPlatformFromAbove() => Move(moves.HeadHit, HitHead);
    public override void ChangeToCollidingWithPlatformOnTheLeft() => Move(moves.WallOnTheLeft);
    public override void ChangeToCollidingWithPlatformOnTheRight() => Move(moves.WallOnTheRight);
    public override void ChangeToKilling() => Move(moves.Killing);
    /// <summary>
    /// Does nothing for a costume whose Died move is null.
    /// </summary>
    public override void ChangeToDied() => Move(moves.Died);
    public override void ChangeToCelebrating() => Move(moves.Celebrating);

    public override void ChangeToEquilibratingAtTheEdgeGoingDown(bool isAntecipationAnimation) =>
        Move(isAntecipationAnimation ? moves.OntoEdgeGoingDown : moves.EdgeGoingDown);

    public override void ChangeToEquilibratingAtTheEdgeGoingUp(bool isAntecipationAnimation) =>
        Move(isAntecipationAnimation ? moves.OntoEdgeGoingUp : moves.EdgeGoingUp);

    public void AnimateTween(SkinTweenData skinTween) => TweenParts(skinTween, legs: 1);

    public void AnimateYoYoTween(SkinTweenData skinTween) => TweenParts(skinTween, legs: 2);

    /// <summary>Unless a costume says otherwise it is the whole hoblin, with its own head and ears among its parts.</summary>
    protected virtual void PutOn(PlayerControl playerControl, string _folderPath)
    {
        base.Setup(playerControl, _folderPath);
        ReplaceBody(playerControl);
        Hide(playerControl.earsRenderer);
    }

    /// <summary>What a bump into another character does to the parts' shape, on top of their move.</summary>
    protected virtual void Squeeze(float seconds) =>
        parts[0].TweenScale(Squeezed, seconds).Eased(EaseStyle.QuartEaseOut).Loops(2, LoopKind.Yoyo);

    /// <summary>What a platform overhead does to the parts, on top of their move.</summary>
    protected virtual void HitHead(float seconds) { }

    protected void Trigger(string part, string clip) => Entity.Child(part).Get<Animator>().Trigger(clip);

    /// <summary>
    /// With a null move the extra action is skipped too.
    /// </summary>
    private void Move(PartMove? move, Action<float>? extra = null)
    {
        if (move is not null)
        {
            StartRoutine(MoveWithClip(move, extra));
        }
    }

    private IEnumerator<Wait> MoveWithClip(PartMove move, Action<float>? extra)
    {
        // Nothing moves until these waits are over. The clip length and the direction are read
        // after them, so a turn made meanwhile still counts.
        foreach (var wait in GetAnimation(animator!))
        {
            yield return wait;
        }

        // A clip of 0.4 seconds with 0.5 extra gives a move of 0.9 seconds.
        var skinTween = move.Tween.Facing(direction) with { duration = currentAnimationLength + move.ExtraSeconds };
        if (move.YoYo)
        {
            AnimateYoYoTween(skinTween);
        }
        else
        {
            AnimateTween(skinTween);
        }

        // Has to follow the tween: TweenParts kills running tweens and resets the scale to one,
        // which would undo a squeeze begun earlier.
        extra?.Invoke(skinTween.duration);
    }

    private void TweenParts(SkinTweenData skinTween, int legs)
    {
        // The duration covers the whole move, so 0.8 seconds there and back is 0.4 each way.
        var seconds = skinTween.duration / legs;
        foreach (var part in Moving)
        {
            // Without this an unfinished tween from the last state would go on pulling the part
            // towards its old target.
            part.KillTweens();
            // A null start keeps the part's position, but the rotation and scale below are reset
            // in either case.
            part.LocalPosition = skinTween.startPosition ?? part.LocalPosition;
            (part.LocalRotation, part.LocalScale) = (skinTween.startRotation, Vector2.One);
            // With one leg the yoyo never turns back and the part stays at the end position; with
            // two it returns to its start.
            part.TweenLocalPosition(skinTween.endPosition, seconds).Eased(skinTween.ease).Loops(legs, LoopKind.Yoyo);
            part.TweenRotation(skinTween.endRotation, seconds).Eased(skinTween.ease).Loops(legs, LoopKind.Yoyo);
        }
    }
}
