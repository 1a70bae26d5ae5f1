/*
 * Dresses the character in a replacement body whose child "Star" is mirrored with the facing
 * direction and triggered on turning; Setup must run first, because the other methods use the
 * components it finds there.
 */
namespace PimHoblins.Player;

/// <summary>A proud grin with lettuce in it, which glints at every turn.</summary>
public sealed class ToothLettuce : ReplacementSkin
{
    private const float EarsHeight = 0.043f;

    private Animator starAnimator = null!;
    private SpriteView starObjectRenderer = null!;

    public override void Setup(PlayerControl playerControl, string _folderPath)
    {
        base.Setup(playerControl, _folderPath);
        playerControl.earsRenderer.Entity.LocalPosition = new Vector2(0, EarsHeight);
        var starObject = Entity.Child("Star");
        (starAnimator, starObjectRenderer) = (starObject.Get<Animator>(), starObject.Get<SpriteView>());
        // Follows the lookup because TurnSide writes to the renderer found there.
        TurnSide(playerControl.direction);
    }

    public override void TurnSide(int _direction) => starObjectRenderer.FlipX = _direction <= 0;

    public override void ChangeToTurning() => starAnimator.Trigger("Turn");
}
