/*
 * Plays the costume's own effects and sounds in place of the character's usual ones. Each question
 * about an effect or a sound does the playing itself and then returns true. Effects go through
 * Leave, which puts them in the scene on their own, or through Carry, which parents them to this
 * entity so that they travel with it; sounds go through PlayAudio. Setup has to run before any
 * sound, as it fetches the player's audio. Animate records the state from which the stain code
 * tells whether a wall is being hit.
 */
namespace PimHoblins.Player;

/// <summary>The boot that stepped in something: it squelches and splatters where others raise dust, and leaves stains.</summary>
public sealed partial class PoopTread : Skin
{
    private const float Sole = -0.45f;

    // Effects
    private const string idleEffect = "costumes/tread-splat";
    private const string afterFallingEffect = "costumes/tread-big-splat";
    private const string bounceTrailWalkingEffect = "costumes/tread-walking-drips";
    private const string bounceTrailEffect = "costumes/tread-drips";
    private const string equilibratingAtTheEdgeEffect = "costumes/tread-edge";
    private const string acceleratingEffectGoingLeft = "costumes/tread-spray-left";
    private const string acceleratingEffectGoingRight = "costumes/tread-spray-right";
    private const string jumpingEffect = "costumes/tread-jump";
    private const string superJumpingEffect = "costumes/tread-super-jump";
    private const string wallJumpHit1 = "costumes/tread-wall-right";
    private const string wallJumpHit2 = "costumes/tread-wall-left";

    // Sounds
    private const string idleClip = "costume/tread-idle";
    private const string walkingClip = "costume/tread-walking";
    private const string collidingWithPlatformOnTheLeftClip = "costume/tread-wall-left";
    private const string collidingWithPlatformOnTheRightClip = "costume/tread-wall-right";
    private const string collidingWithPlatformFromBelowClip = "costume/tread-hard-landing";

    private PlayerAudio audio = null!;
    /// <summary>
    /// Written by Animate and read by IsHittingWall: a sideways shadow leaves a stain only while
    /// this is one of the two wall states.
    /// </summary>
    private PlayerState currentPlayerState;

    public override void Setup(PlayerControl playerControl, string _folderPath)
    {
        base.Setup(playerControl, _folderPath);
        audio = playerControl.audio;
    }

    public override void Animate(PlayerState playerState, string animationName)
    {
        base.Animate(playerState, animationName);
        currentPlayerState = playerState;
    }

    /// <summary>
    /// Plays two effects per call: a splat that stays at the sole and drips that follow the
    /// character. The fall picks the splat and walking picks the drips, so a big fall without
    /// walking gives the big splat 0.45 below and the plain drips 0.4 below.
    /// </summary>
    public override bool ShouldSkinPlayDustEffect(bool bigFalling, bool isWalking)
    {
        Leave(bigFalling ? afterFallingEffect : idleEffect, 0, Sole);
        return isWalking ? Carry(bounceTrailWalkingEffect, 0, -0.5f) : Carry(bounceTrailEffect, 0, -0.4f);
    }

    public override bool ShouldSkinPlayDustInTheEdgeEffect(int direction) =>
        Leave(equilibratingAtTheEdgeEffect, direction < 0 ? 0.15f : -0.25f, Sole);

    /// <summary>
    /// The spray starts behind the character: direction 1 gives the left-going effect at x -0.3,
    /// and direction -1 the right-going one at 0.3.
    /// </summary>
    public override bool ShouldSkinPlayAcceleratingEffect(int direction, Color mainColor) =>
        Carry(direction > 0 ? acceleratingEffectGoingLeft : acceleratingEffectGoingRight, -0.3f * direction, 0);

    public override bool ShouldSkinPlayJumpingEffect() => Carry(jumpingEffect, 0, -0.5f);

    public override bool ShouldSkinPlaySuperJumpingEffect() => Carry(superJumpingEffect, 0, 0);

    // "On the left" is a wall in front of the character, and "on the right" one behind it.
    public override bool ShouldSkinPlayCollidingWithPlatformOnTheLeftEffect(int direction) => SplatWall(onRight: direction > 0);

    /// <summary>
    /// The comparison is the reverse of the one above. Facing 1, the wall behind is on the left, so
    /// onRight is false and the splat lands 0.05 to the right and 0.1 up.
    /// </summary>
    public override bool ShouldSkinPlayCollidingWithPlatformOnTheRightEffect(int direction) => SplatWall(onRight: direction < 0);

    public override bool ShouldSkinPlayIdleAudio() => PlayAudio(0.25f, idleClip, 0.7f, 1.3f, uncut: true);

    public override bool ShouldSkinPlayWalkingAudio() => PlayAudio(0.15f, walkingClip, 0.8f, 1.2f);

    public override bool ShouldSkinPlayCollidingWithPlatformOnTheLeftAudio() =>
        PlayAudio(0.5f, collidingWithPlatformOnTheLeftClip, 1, 1.3f);

    public override bool ShouldSkinPlayCollidingWithPlatformOnTheRightAudio() =>
        PlayAudio(0.5f, collidingWithPlatformOnTheRightClip, 1, 1.3f);

    public override bool ShouldSkinPlayCollidingWithPlatformFromBelowAudio() =>
        PlayAudio(0.25f, collidingWithPlatformFromBelowClip, 0.8f, 1.2f);

    private bool SplatWall(bool onRight) =>
        onRight ? Leave(wallJumpHit1, -0.1f, 0.1f) : Leave(wallJumpHit2, 0.05f, 0.1f);

    /// <summary>Plays an effect that moves with the character, and answers that the costume has played its own.</summary>
    private bool Carry(string effect, float x, float y) => Leave(effect, x, y, Entity);

    /// <summary>Plays an effect beside the character, and answers that the costume has played its own.</summary>
    private bool Leave(string effect, float x, float y, Entity? parent = null)
    {
        // The rotation is set after parenting, so a carried effect starts upright even when the
        // character is tilted.
        Scene.Instantiate(Assets.Effect(effect), Entity.Position + new Vector2(x, y), parent).Rotation = 0;
        return true;
    }

    private bool PlayAudio(float volume, string clip, float pitch1, float pitch2, bool uncut = false)
    {
        audio.PlayOnSource(volumeMultiplicative * volume, Assets.Sound(clip), pitch1, pitch2, uncut);
        return true;
    }
}
