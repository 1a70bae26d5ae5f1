/*
 * Reverses a wheel when a character enters the trigger at its hub. The client that owns the
 * character starts Reverse and sends the new direction to the others, which run the same routine.
 * Reverse plays the bell and punches the sign, then after a short wait writes the direction that
 * the MovingPlatformer on the same entity multiplies into its turning.
 */
using PimHoblins.Player;

namespace PimHoblins.Match;

/// <summary>The sign on a wheel's hub. A character who runs into it the way the wheel goes reverses the wheel.</summary>
public sealed class CircularMovingPlatformer : RoomComponent
{
    private const float ReversalSeconds = 0.3f;

    public required Entity directionObject;
    public required Sound bellAudio;

    private MovingPlatformer movingPlatformer = null!;
    private FlashController flashController = null!;

    /// <summary>A reversal is under way.</summary>
    private bool isRunning;

    public void FillOnlineData(CircularMovingPlatformer other) =>
        View.Call(nameof(UpdateInitialData), Receivers.AllAndLatecomers, PropMaterials.NameOn(other.directionObject));

    protected override void OnCreate()
    {
        movingPlatformer = Entity.Get<MovingPlatformer>();
        flashController = directionObject.Get<FlashController>();
    }

    protected override void OnTriggerEnter(Collider other)
    {
        // A remote character is left to its owner's client, so one touch is not announced by
        // several. Touches during a reversal are ignored, as is a character whose direction
        // differs from the wheel's.
        if (isRunning || other.Entity.Layer != Layers.Character
            || other.Entity.Find<PlayerControl>() is not { IsOnlineAndRemote: false } character
            || character.direction != movingPlatformer.direction)
        {
            return;
        }

        // The result is sent rather than a request to flip, so a client already at -1 stays at -1.
        var newDirection = -movingPlatformer.direction;
        StartRoutine(Reverse(newDirection));
        View.Call(nameof(OnlineChangeDirection), Receivers.Others, newDirection);
    }

    private IEnumerator<Wait> Reverse(int newDirection)
    {
        isRunning = true;
        Log.Debug($"{movingPlatformer.direction}");
        Entity.Get<AudioSource>().PlayOnce(bellAudio, 0.075f, Host.CosmeticRandom.Range(0.9f, 1.1f));
        // Ends the previous punch and restores the scale, or the new punch would start from a
        // stretched sign.
        directionObject.CompleteTweens(withCallbacks: false);
        directionObject.LocalScale = Vector2.One;
        directionObject.PunchScale(3, 0.6f, vibrato: 2);
        flashController.flash(Color.White, 0.35f, 1);
        yield return Wait.Seconds(ReversalSeconds);

        movingPlatformer.direction = newDirection;
        directionObject.Get<SpriteView>().FlipX = newDirection > 0;
        isRunning = false;
    }

    [RemoteCall(From = Caller.Master)]
    private void UpdateInitialData(string materialName)
    {
        Log.Debug(materialName);
        PropMaterials.Give(directionObject, materialName);
    }

    // The direction multiplies the wheel's speed, so only its sign is taken from a peer.
    [RemoteCall]
    private void OnlineChangeDirection(int newDirection) => StartRoutine(Reverse(newDirection > 0 ? 1 : -1));
}
