/*
 * Runs a coin's cycle of being taken, hidden and brought back. PickUp calls PickedUp, which blocks
 * further picks, shrinks the picture and starts SpawnCoin; that routine waits and then makes the
 * coin whole and pickable again. A late coin enters the same cycle from Begin, hidden at first.
 * Movement and scaling apply to the child that shows the coin, so the trigger on the entity itself
 * stays put.
 */
namespace PimHoblins.Match;

/// <summary>A coin: it bobs in its place, shrinks away when taken and comes back a few seconds later.</summary>
public sealed class CoinControl : RoomComponent
{
    public const string Tag = "Coin";

    private const float ShrinkSeconds = 0.475f;
    private const float LateStartSeconds = 5;
    public const float BobDepth = 0.1f;
    private const float BobSeconds = 2;

    public bool canPickUp = true;
    public bool shouldWaitForGameStart;
    public required Template coinGotEffect;
    public required Template lastCoinGotEffect;
    public required Sound coinGotClip;
    public required Sound lastCoinGotClip1;
    public required Sound lastCoinGotClip2;

    private Tween? shrink;
    private Tween? bob;
    private Routine? lateStart;

    private AudioSource audioSource => field ??= Entity.Get<AudioSource>();
    private SpriteView spriteRenderer => field ??= Entity.Child(ModeTemplates.RendererName).Get<SpriteView>();

    /// <param name="delay">The real seconds until the coin is back.</param>
    public void PickedUp(bool isLastCoin, float delay)
    {
        // PickUp tests this flag, so clearing it keeps a second touch from scoring while the coin
        // is away.
        canPickUp = false;
        // Finishes tweens still running on the picture, such as the punch of its last return, so
        // that they don't disturb the shrinking.
        spriteRenderer.Entity.CompleteTweens();
        shrink = spriteRenderer.Entity.TweenScale(0, ShrinkSeconds);
        if (isLastCoin)
        {
            Scene.Instantiate(lastCoinGotEffect);
            audioSource.PlayOnce(lastCoinGotClip1, volume: 0.5f);
            audioSource.PlayOnce(lastCoinGotClip2);
        }
        else
        {
            Scene.Instantiate(coinGotEffect, Entity.Position);
            audioSource.PlayOnce(coinGotClip, volume: 0.25f, Host.CosmeticRandom.Range(1, 1.05f));
        }

        StartRoutine(SpawnCoin(delay));
    }

    /// <summary>Makes this coin of the room, on every client, the same as the level's coin that it replaces.</summary>
    public void FillOnlineData(CoinControl other)
    {
        (canPickUp, shouldWaitForGameStart) = (other.canPickUp, other.shouldWaitForGameStart);
        // The other clients have their own copy with the template's values; the call brings theirs
        // into line and runs Begin again there.
        View.Call(nameof(UpdateInitialData), Receivers.Others, canPickUp, shouldWaitForGameStart);
    }

    protected override void Start() => Begin();

    [RemoteCall(From = Caller.Master)]
    private void UpdateInitialData(bool onlineCanPickUp, bool onlineWaitForStart)
    {
        (canPickUp, shouldWaitForGameStart) = (onlineCanPickUp, onlineWaitForStart);
        Begin();
    }

    private void Begin()
    {
        if (shouldWaitForGameStart)
        {
            spriteRenderer.Enabled = false;
            // The two waits add up: 5 seconds here and 5 more in SpawnCoin, so the coin shows 10
            // real seconds after Begin. Begin can run twice, from Start and from the remote call,
            // and the ??= keeps that from starting a second timer.
            lateStart ??= After(Wait.RealSeconds(LateStartSeconds), () => StartRoutine(SpawnCoin(LateStartSeconds)));
        }
        else
        {
            RandomRotation();
        }
    }

    private IEnumerator<Wait> SpawnCoin(float delay)
    {
        // Tested once, before the wait: a coin taken after the end stays away, while one already
        // waiting still comes back.
        if (GameManager.instance.gameFinished)
        {
            yield break;
        }

        RandomRotation();
        yield return Wait.RealSeconds(delay);
        canPickUp = true;
        // A shrink still running would overwrite the full scale set next.
        shrink?.Kill();
        spriteRenderer.Entity.LocalScale = Vector2.One;
        spriteRenderer.Entity.PunchScale(1, seconds: 0.4f, vibrato: 3);
        spriteRenderer.Enabled = true;
    }

    /// <summary>No two coins hang alike: one in five is upside down, and one in ten is mirrored.</summary>
    private void RandomRotation()
    {
        var (random, renderer) = (Host.CosmeticRandom, spriteRenderer.Entity);
        renderer.LocalRotation = random.Range(0, 10) >= 2 ? random.Range(-50f, 10f) : random.Range(180f, 200f);
        spriteRenderer.FlipX = random.Range(0, 10) == 0;
        // The old sway must end before the position is reset, or two tweens would move the same
        // picture. The new one swings between 0 and -0.1.
        bob?.Kill();
        renderer.LocalPosition = Vector2.Zero;
        bob = renderer.TweenLocalY(-BobDepth, BobSeconds).Swaying();
    }
}
