using PimHoblins.Player;

namespace PimHoblins.Match;

/// <summary>A flag bird: it hovers until it is caught, then rides on its holder and scores for it.</summary>
public sealed partial class FlagBirdControl : RoomComponent
{
    public const string Tag = "FlagBird";

    /// <summary>A point is due when the bird has been held for more physics steps than this.</summary>
    private const int maxStay = 200;

    private const float HandOverSeconds = 0.5f;
    private const float FlashSeconds = 0.25f;
    private const float PerchedScale = 0.72f;

    /// <summary>Where a holder's first, second and third bird are shown, clear of its face and of each other.</summary>
    private static readonly Vector2[] Perches = [new(-0.38f, 0.56f), new(0.38f, 0.56f), new(0, 1.08f)];

    public bool isFree = true;

    /// <summary>The last to catch the bird: its character's id offline, its number in the room online.</summary>
    public int followingID;

    /// <summary>The holder; nobody while the bird is free or on its way to the next one.</summary>
    public PlayerControl? playerControlFollowing;

    public PlayerControl? playerControlNextFollowing;
    public required Template firstCatchEffect;
    public required Template lowFirstCatchEffect;
    public required Template lastPointEffect;
    public required Sound pointReceivedClip;
    public required Sound catchFlagClip;
    public required Sound endLevelClip;

    private bool canBeControlled = true;
    private int stayingCount;
    private Tween? flight;

    private Entity Renderer => field ??= Entity.Child(ModeTemplates.RendererName);
    private FlashController flashController => field ??= Renderer.Get<FlashController>();
    private AudioSource audioSource => field ??= Entity.Get<AudioSource>();
    private FlagRules Rules => field ??= Scene.Get<FlagRules>();
    private PlayerControl? Carrier => playerControlNextFollowing ?? playerControlFollowing;

    /// <summary>The character holds the bird, or is being handed it.</summary>
    public bool BelongsTo(PlayerControl character) => !isFree && (Carrier == character || followingID == IdentityOf(character));

    /// <summary>An attempt to catch the bird. Online, of two catches the earlier one wins.</summary>
    public void SetupFlagForCharacter(PlayerControl playerControl, bool wasStolen, double onlineTime)
    {
        if (!CanBeCaught(playerControl, onlineTime)
            || playerControl == onlinePlayerControlNextFollowing || playerControl == Carrier)
        {
            return;
        }

        if (playerControl.IsOnlineAndLocal)
        {
            View.Call(nameof(OnlineFlagCatch), Receivers.Others, playerControl.View.Id, wasStolen, onlineTime);
        }

        Log.Debug("SetupFlagForCharacter");
        FlagCatch(playerControl, onlineTime, wasStolen: false);
    }

    public void StealFor(PlayerControl stomper)
    {
        isFree = true;
        SetupFlagForCharacter(stomper, wasStolen: true, CatchTimeFor(stomper));

        // Refused, as when two characters stomp each other: the bird must not stay with its flattened holder.
        if (isFree && !AwaitsHoldersDeath)
        {
            Drop();
        }
    }

    public void LastPointOfTheGame() => StartRoutine(Celebrate());

    protected override void Start()
    {
        if (isFree)
        {
            MoveWhileNotFollowing();
        }
    }

    protected override void OnPhysicsStep()
    {
        stayingCount++;
        if (playerControlFollowing is not { } holder)
        {
            return;
        }

        if (stayingCount > maxStay && canBeControlled)
        {
            stayingCount = 0;
            Score(holder);
        }

        Entity.Position = holder.Entity.Position;
    }

    private static int IdentityOf(PlayerControl character) => character.OnlinePlayer?.Number ?? character.characterID;

    private bool CanBeCaught(PlayerControl character, double onlineTime) =>
        (isFree || onlineTime < onlineCatchTime) && !character.IsDead() && canBeControlled;

    private void SetFollowing(PlayerControl playerControl)
    {
        var changesHands = Carrier is not null;
        LeaveCarrier();
        Perch(Rules.FlagsOf(playerControl).Count);
        (isFree, followingID, stayingCount) = (false, IdentityOf(playerControl), 0);
        Scene.Instantiate(playerControl.IsPlayedHere ? firstCatchEffect : lowFirstCatchEffect, Entity.Position);
        if (changesHands)
        {
            Swell();
            playerControlNextFollowing = playerControl;
            flight = Entity.TweenPosition(playerControl.Entity.Position, HandOverSeconds)
                .OnComplete(() => UpdateFollowing(playerControl));
        }
        else
        {
            playerControlFollowing = playerControl;
        }

        audioSource.PlayOnce(catchFlagClip, volume: 0.5f, Host.CosmeticRandom.Range(1.3f, 1.45f));
        Renderer.Get<SpriteView>().FlipX = playerControl.direction < 0;
        playerControl.challengeCounter.StartHoldingFlagVerification();
    }

    private void UpdateFollowing(PlayerControl playerControl)
    {
        if (playerControl.IsDead())
        {
            Drop();
        }
        else
        {
            (playerControlFollowing, playerControlNextFollowing) = (playerControl, null);
        }
    }

    private void LeaveCarrier()
    {
        var former = Carrier;
        flight?.Kill();
        (isFree, playerControlFollowing, playerControlNextFollowing) = (true, null, null);
        (freePosition, onlinePlayerControlNextFollowing) = (null, null);
        if (former is not null && Rules.FlagsOf(former).Count == 0)
        {
            former.challengeCounter.StoppedHoldingFlag();
        }
    }

    private void Perch(int birdsAlreadyThere)
    {
        Renderer.KillTweens();
        Renderer.LocalPosition = Perches[birdsAlreadyThere % Perches.Length];
        Renderer.LocalScale = new Vector2(PerchedScale);
    }

    private void Score(PlayerControl holder)
    {
        if (GameManager.instance.gameFinished)
        {
            return;
        }

        if (!holder.IsOnlineAndRemote)
        {
            Rules.PointReceived(holder, out var points);
            if (holder.IsOnline)
            {
                View.Call(nameof(OnlinePointReceived), Receivers.Others, holder.View.Id, points);
            }
        }

        flashController.flash(Color.White, FlashSeconds, amount: 1);
        audioSource.PlayOnce(pointReceivedClip, volume: 0.5f, pitch: 1.5f);
    }

    private IEnumerator<Wait> Celebrate()
    {
        flashController.flash(Color.White, FlashSeconds, amount: 1);
        Entity.Get<BoxCollider>().Enabled = canBeControlled = false;
        audioSource.PlayOnce(endLevelClip, volume: 0.65f);
        Scene.Instantiate(lastPointEffect, Entity.Position);
        yield return Wait.Seconds(0.4f);
        Swell();
    }

    /// <summary>Only the picture grows: a trigger three times the size would be caught from afar.</summary>
    private void Swell()
    {
        Renderer.CompleteTweens();
        Renderer.PunchScale(2 * Renderer.LocalScale, seconds: 1, vibrato: 0);
    }
}
