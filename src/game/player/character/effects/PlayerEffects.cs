/*
 * Spawns a character's visual effects when its methods are called, and runs the movement trail by
 * itself from the state machine's current state. Leave puts an effect into the scene where it
 * stays behind, while Attach ties it to the character. The trail and the boost effect last until
 * they are ended, so their entities are kept in fields where null means that none is running.
 * OnCreate must have run first, since it finds the state machine, the ground check and the shadow.
 */
namespace PimHoblins.Player;

/// <summary>
/// A character's dust, sparks, trail and shadow. Where an effect takes <c>playerInteraction</c>, it is the full one when
/// somebody at this screen is involved, and a light one among bots and strangers.
/// </summary>
public sealed partial class PlayerEffects : Component
{
    /// <summary>
    /// Given to the death effect in either variant, so that one name finds both.
    /// </summary>
    public const string DieEffectName = "Die Effect";

    private const float TrailRevealSeconds = 0.2f;

    public Color mainColor = Color.White;
    public float headHitDistance = 0.1f;

    private Entity groundCheck = null!;
    private PlayerStateMachine playerFSM = null!;
    private Entity? currentFallingEffect;
    private Entity? currentAcceleratorPlatformEffect;
    private Routine? fallingRoutine;
    /// <summary>
    /// Read when a trail starts, so turning in the middle of one leaves that trail as it is.
    /// </summary>
    private int currentDirection = 1;

    /// <summary>Shifts an effect's colours towards a character's, keeping their alpha.</summary>
    public static void Tint(Particles particles, Color mainColor)
    {
        particles.StartColor = Mixed(particles.StartColor);
        // The second colour is optional, and null has to stay null.
        particles.StartColor2 = particles.StartColor2 is { } second ? Mixed(second) : null;

        Color Mixed(Color own) => Utilities.NewColorBasedOnMainColorHue(mainColor, own, true).WithAlpha(own.A);
    }

    public void PlayDustEffect(bool bigFalling, bool isWalking)
    {
        // The feet move with the character's scale: at a height of 2 the dust lies 0.9 below the
        // centre instead of 0.45.
        var height = Entity.LocalScale.Y;
        // Dust that is left behind is no child of the character, so it has to be given the scale
        // explicitly.
        Leave(bigFalling ? afterFallingEffect : idleEffect, new(0, -0.45f * height)).LocalScale = Entity.LocalScale;
        Attach(isWalking ? bounceTrailWalkingEffect : bounceTrailEffect, new(0, isWalking ? -0.5f * height : -0.4f));
    }

    public void PlayDustInTheEdgeEffect(int direction) =>
        Leave(equilibratingAtTheEdgeEffect, new(direction < 0 ? 0.15f : -0.25f, -0.45f));

    /// <summary>
    /// Expects -1 or 1. The sign mirrors place, rotation and scale together, and 0 would flatten
    /// the sparks to no width.
    /// </summary>
    public void PlayBrakingEffect(int direction)
    {
        var sparks = Attach(brakingEffect, new(0.6f * direction, -0.8f));
        sparks.LocalRotation = 150 * direction;
        sparks.LocalScale = new Vector2(direction, 1);
        sparks.Get<Particles>().StartRotationFactor *= direction;
    }

    public void PlayJumpingEffect() => Attach(jumpingEffect, new(0, -0.5f));

    public void PlaySuperJumpingEffect() => Tint(Attach(superJumpingEffect, Vector2.Zero).Get<Particles>(), mainColor);

    public void PlayAcceleratingEffect(int direction, bool playerInteraction)
    {
        var effect = playerInteraction
            ? direction >= 1 ? acceleratingEffectGoingRight : acceleratingEffectGoingLeft
            : direction >= 1 ? lowAcceleratingEffectGoingRight : lowAcceleratingEffectGoingLeft;
        // Starts half a unit behind the character, opposite to the way it goes.
        Tint(Attach(effect, new(-0.5f * direction, 0)).Get<Particles>(), mainColor);
    }

    public void PlayCollidingWithAnotherPlayerEffect(Vector2 center, bool playerInteraction)
    {
        var burst = playerInteraction ? collidingWithAnotherPlayerEffect : lowCollidingWithAnotherPlayerEffect;
        // The centre is a point in the scene. Leave adds the character's position again, so it is
        // subtracted here.
        Leave(burst, center - Entity.Position);
    }

    /// <summary>
    /// Left means the side the character faces: with direction 1 the wall is on the right, with -1
    /// on the left. The method for the right is its opposite.
    /// </summary>
    public void PlayCollidingWithPlatformOnTheLeftEffect(int direction) => PlayWallHit(direction >= 1);

    public void PlayCollidingWithPlatformOnTheRightEffect(int direction) => PlayWallHit(direction < 0);

    public void PlayHeadHit()
    {
        Leave(headHit, new(0, headHitDistance));
        // The stars follow the head, while the hit above stays where it happened.
        Attach(headStars, new(0, 0.1f));
    }

    public void PlayKillEffect(Vector2 centerPos, bool playerInteraction)
    {
        Leave(playerInteraction ? killEffect : lowKillEffect, centerPos - Entity.Position);
        if (playerInteraction)
        {
            var burst = Leave(anotherKIllEffect, new(0, -0.5f));
            burst.Get<Particles>().SetStartColor(mainColor);
            // Colouring the burst does not reach its child's particles, so the other half is set
            // separately.
            burst.Child("outra metade").Get<Particles>().SetStartColor(mainColor);
        }
    }

    public void PlayLastStompEffect()
    {
        // Takes the full kill effect whoever is involved, at two and a half times its size.
        Leave(killEffect, -Vector2.UnitY).LocalScale = new Vector2(2.5f);
        Leave(lastStompEffect, -Vector2.UnitY);
    }

    public void PlayDieEffect(bool playerInteraction)
    {
        var effect = Attach(playerInteraction ? dieEffect : lowDieEffect, new(0, 1.6f));
        effect.Name = DieEffectName;
        if (playerInteraction)
        {
            effect.Get<Particles>().SetStartColor(mainColor);
        }

        foreach (var name in (ReadOnlySpan<string>)["smoke 1", "smoke 2", "smoke 3"])
        {
            var smoke = effect.Child(name).Get<Particles>();
            // Takes the main colour's alpha, unlike Tint, which keeps the effect's own. The smoke
            // is coloured in the light variant too.
            smoke.SetStartColor(Utilities.NewColorBasedOnMainColorHue(mainColor, smoke.StartColor, false).WithAlpha(mainColor.A));
        }
    }

    /// <summary>
    /// Left is again the side the character faces, so direction 1 throws the stars to the right.
    /// </summary>
    public void PlayCelebrationLeftEffect(int direction) => PlayStars(toTheRight: direction >= 0);

    public void PlayCelebrationRightEffect(int direction) => PlayStars(toTheRight: direction < 0);

    /// <summary>
    /// Can be called repeatedly: while an effect is running the call changes nothing, not even from
    /// light to full.
    /// </summary>
    public void SetAccelerationPlatformEffect(bool playerInteraction) =>
        currentAcceleratorPlatformEffect ??=
            Attach(playerInteraction ? acceleratorPlatformEffect : lowAcceleratorPlatformEffect, new(0, -0.2f));

    public void StopAccelerationPlatformEffect()
    {
        currentAcceleratorPlatformEffect?.Destroy();
        // Without this the next call to SetAccelerationPlatformEffect would keep the destroyed
        // effect and attach no new one.
        currentAcceleratorPlatformEffect = null;
    }

    public void PlayTurnEffect(int direction) => currentDirection = direction;

    protected override void OnCreate()
    {
        groundCheck = Entity.Child("GroundCheck");
        playerFSM = Entity.Get<PlayerStateMachine>();
        // Matched by character ID. If either entity is missing, the shadow stays null and the
        // shadow methods show nothing.
        shadow = Scene.Find("shadows")?.FindChild("shadow " + Entity.Get<PlayerControl>().characterID)?.Get<SpriteView>();
    }

    protected override void OnFrame()
    {
        // Passing from one of these states to another keeps the same trail. It is started on
        // entering the group and destroyed on leaving it.
        var leavesTrail = playerFSM.CurrentState() is PlayerState.Falling or PlayerState.Accelerating or PlayerState.Jumping
            or PlayerState.SuperJumping or PlayerState.CollidingWithAnotherPlayer or PlayerState.WalkingGoingUp
            or PlayerState.Celebrating;
        if (leavesTrail && currentFallingEffect is null)
        {
            var trail = currentDirection > 0 ? fallingEffectGointRight : fallingEffectGointLeft;
            currentFallingEffect = Attach(trail, new(-0.05f, -0.3f));
            fallingRoutine = StartRoutine(Reveal(currentFallingEffect));
        }
        else if (!leavesTrail && currentFallingEffect is not null)
        {
            // The reveal may still be waiting, and would otherwise go on to scale a destroyed
            // trail.
            fallingRoutine?.Stop();
            currentFallingEffect.Destroy();
            currentFallingEffect = null;
        }
    }

    protected override void OnDisable()
    {
        StopAccelerationPlatformEffect();
        // The shadow is not part of the character's entity, so it has to be hidden separately.
        shadow?.Entity.Active = false;
    }

    /// <summary>A short move leaves no trail.</summary>
    private static IEnumerator<Wait> Reveal(Entity trail)
    {
        // The trail exists at once but has no size until the wait is over. If the state changes
        // sooner, OnFrame destroys it unseen.
        trail.LocalScale = Vector2.Zero;
        yield return Wait.SecondsAtThisPace(TrailRevealSeconds);
        trail.LocalScale = new Vector2(1, 2.4f);
    }

    private void PlayWallHit(bool wallOnTheRight) =>
        Leave(wallOnTheRight ? wallJumpHit1 : wallJumpHit2, new(wallOnTheRight ? -0.1f : 0.05f, 0.1f));

    private void PlayStars(bool toTheRight) =>
        Leave(celebrationStars, new(toTheRight ? 0.6f : -0.6f, 0.2f)).LocalRotation = toTheRight ? 40 : 130;

    private Entity Leave(string effect, Vector2 offset) => Scene.Instantiate(Assets.Effect(effect), Entity.Position + offset);

    private Entity Attach(string effect, Vector2 offset) =>
        Scene.Instantiate(Assets.Effect(effect), Entity.Position + offset, Entity);
}
