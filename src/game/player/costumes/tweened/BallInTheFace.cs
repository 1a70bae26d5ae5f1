/*
 * Gives TweenedSkin two parts, which both move, and adds animator triggers and a squeeze of its
 * own.
 */
namespace PimHoblins.Player;

/// <summary>A face with the ball that hit it still in place.</summary>
public sealed class BallInTheFace() : TweenedSkin(PartMoves.BallInTheFace, Face, Ball)
{
    public const string Face = "Face";
    public const string Ball = "Ball";

    private static readonly Vector2 Flattened = new(0.6f, 1.3f);

    public override void ChangeToDied()
    {
        // The trigger only starts the face's clip; the base call adds the Died move for both
        // parts.
        Trigger(Face, "Died");
        base.ChangeToDied();
    }

    public override void ChangeToTurning()
    {
        Trigger(Face, "Turn");
        Trigger(Ball, "Turn");
    }

    protected override void HitHead(float seconds) => Trigger(Face, "CollidingWithPlatformFromAbove");

    protected override void Squeeze(float seconds)
    {
        foreach (var part in Moving)
        {
            // Flattens at once, then eases back to full size over the whole move.
            part.LocalScale = Flattened;
            part.TweenScale(1, seconds).Eased(EaseStyle.QuadEaseIn);
        }
    }
}
