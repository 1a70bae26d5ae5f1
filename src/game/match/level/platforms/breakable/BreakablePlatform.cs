/*
 * Counts the bumps on a box and answers each with a bird and effects, until stompMax brings a
 * burst that drops the box and may uncover another object. Build puts the network view and
 * BreakablePlatformParent on the entity, the picture on one child, and the collider with this
 * component on another. Stomped handles a local bump and tells the other clients; StompedElsewhere
 * and BurstElsewhere take in what happened on theirs. They all end in React or Burst, which share
 * stompCount and falling.
 */
using PimHoblins.Player;

namespace PimHoblins.Match;

/// <summary>A box of small birds. Each bump lets one out; the last bursts the box, and may uncover something.</summary>
public sealed partial class BreakablePlatform : RoomComponent, IStompable
{
    private const int StompsLeftWhenCracked = 3;
    private const int FallFrames = 300;
    private const float MaxFallSpeed = 3;

    private static readonly Vector2 EffectOffset = new(0, -0.5f);

    public int uniqueID;
    public Template birdPrefab = SmallBirdController.Template;
    public required Template stompPrefab;
    public required Template lastStompPrefab;
    public required Template smallBirdEffectPrefab;
    public required Entity renderer;
    public required Sound boxStomp;
    public required Sound boxSmashed;
    /// <summary>
    /// Set by HideUntilBurst, which looks it up by id; null as long as nothing is hidden.
    /// </summary>
    public Entity? activateObject;

    /// <summary>The id of what the burst uncovers; 0 for nothing.</summary>
    public int activateObjectUniqueID;

    public int stompCount;
    public int stompMax = 16;

    private AudioSource audioSource = null!;
    private Animator animator = null!;
    private FlashController flashController = null!;
    private bool falling;

    public static void Build(Entity entity, LevelFile.Box box)
    {
        entity.Add<NetworkView>();
        // OnCreate looks for this component on the parent, so a box can't do without it.
        entity.Add<BreakablePlatformParent>();

        var picture = entity.AddChild("renderer");
        // The box gets its own copy of the material, so that it can flash without the others.
        picture.Add(new SpriteView { Order = DrawOrder.Platforms + 1, Material = PropMaterials.NewFlash(entity.Assets) });
        picture.Add(new Animator { Clips = entity.Assets.Clips("Animations/Props/Box") });
        picture.Add<FlashController>();

        var solid = entity.AddChild("Collider");
        solid.Layer = Layers.Ground;
        solid.Add(new BoxCollider { Size = new Vector2(LevelFile.Box.Side) });
        solid.Add<AudioSource>();
        solid.Add(new BreakablePlatform
        {
            uniqueID = box.Id,
            renderer = picture,
            activateObjectUniqueID = box.Reveals,
            stompPrefab = entity.Assets.Effect("box/stomp"),
            lastStompPrefab = entity.Assets.Effect("box/burst"),
            smallBirdEffectPrefab = entity.Assets.Effect("box/small-bird"),
            boxStomp = entity.Assets.Sound("level/box-stomp"),
            boxSmashed = entity.Assets.Sound("level/box-smashed"),
        });
    }

    /// <summary>A character that is played on this client landed on the box or bumped into it.</summary>
    public void Stomped()
    {
        stompCount++;
        // Sends the total, not just the one bump, so that the receiver can compare it with its own
        // count.
        View.Call(nameof(BreakablePlatformParent.StompedOnline), Receivers.Others, stompCount);
        React();
    }

    /// <summary>Counts only ever rise, so messages that cross cannot mend a box.</summary>
    public void StompedElsewhere(int count)
    {
        stompCount = Math.Max(stompCount, count);
        React();
    }

    public void BurstElsewhere()
    {
        // Raising the count to the limit makes any later bump lead to Burst too, not to another
        // single bird.
        stompCount = Math.Max(stompCount, stompMax);
        Burst();
    }

    /// <summary>
    /// LevelProps.AddTo calls this once all props of the level are made, so that the id can be
    /// found.
    /// </summary>
    public void HideUntilBurst(int objectID)
    {
        foreach (var hidden in UniqueIds.AllWith(Scene, objectID))
        {
            activateObject = hidden.Entity;
            activateObject.Active = false;
        }
    }

    /// <summary>
    /// Takes over what the other box hides, then sends the name of its material and the id, which
    /// each client can look up for itself.
    /// </summary>
    public void FillOnlineData(BreakablePlatform other)
    {
        activateObjectUniqueID = other.activateObjectUniqueID;
        HideUntilBurst(activateObjectUniqueID);
        View.Call(
            nameof(BreakablePlatformParent.UpdateInitialData), Receivers.AllAndLatecomers,
            PropMaterials.NameOn(other.renderer), activateObjectUniqueID);
    }

    protected override void OnCreate()
    {
        animator = renderer.Get<Animator>();
        flashController = renderer.Get<FlashController>();
        audioSource = Entity.Get<AudioSource>();
        // Remote calls name methods of the parent's component, which reaches this box through the
        // link set here.
        Entity.Parent!.Get<BreakablePlatformParent>().breakablePlatformChild = this;
    }

    private void React()
    {
        // Not a test for equality, as a count from elsewhere may jump past the limit.
        if (stompCount >= stompMax)
        {
            View.Call(nameof(BreakablePlatformParent.LastStompOnline), Receivers.Others);
            Burst();
            return;
        }

        StartRoutine(ReleaseBird());
        flashController.flash(Color.White, 0.25f, 0.9f);
        Scene.Instantiate(stompPrefab, Entity.Position + EffectOffset);
        // Ends a punch that is still running, so that quick bumps don't add up and leave the
        // picture out of place.
        renderer.CompleteTweens(withCallbacks: false);
        renderer.PunchPosition(new Vector2(0, -0.85f), 0.3f);
        var (volume, pitch) = (0.35f, Host.CosmeticRandom.Range(0.95f, 1.15f));
        // With a stompMax of 16 the box cracks at a count of 13.
        if (stompCount == stompMax - StompsLeftWhenCracked)
        {
            animator.Trigger("semi break");
            renderer.PunchScale(2, 0.4f, vibrato: 1);
            (volume, pitch) = (0.85f, 1.4f);
        }

        audioSource.PlayOnce(boxStomp, volume, pitch);
    }

    private void Burst()
    {
        Entity.Layer = Layers.Default;
        // The box stops being solid at once, a second before it starts to fall.
        Entity.Get<BoxCollider>().Enabled = false;
        // A burst can be reported more than once, by a local bump and by other clients; the
        // effects and the flock must start only the first time.
        if (!falling)
        {
            falling = true;
            StartRoutine(BreakAndFall());
            StartRoutine(ReleaseFlock());
        }
    }

    private IEnumerator<Wait> BreakAndFall()
    {
        Scene.Instantiate(lastStompPrefab, Entity.Position + EffectOffset);
        audioSource.PlayOnce(boxSmashed, 0.85f, 1.3f);
        flashController.flash(Color.White, 0.2f, 1);
        animator.Trigger("break");
        renderer.CompleteTweens(withCallbacks: false);
        // A crack's punch may have been cut short, so the scale is set back before the next punch
        // builds on it.
        renderer.LocalScale = Vector2.One;
        renderer.PunchScale(3.5f, 0.3f, vibrato: 1);
        renderer.ShakeRotation(100, 0.5f, vibrato: 30);
        // The hidden object may have been destroyed since it was found, so being non-null isn't
        // enough.
        if (activateObject is { Exists: true })
        {
            // An online match lists its objects anew at the start, when this one could not be seen.
            activateObject.Active = true;
            UniqueIds.instance.allSceneComponents.Add(activateObject);
        }

        yield return Wait.Seconds(1);

        // The body goes on the parent, so that picture and collider fall together.
        var body = Entity.Parent!.Add<Body>();
        renderer.TweenRotation(-77, 2);
        for (var frame = 0; frame < FallFrames; frame++)
        {
            // Caps the fall as it speeds up: a velocity of -3.4 becomes -3. The cap lasts for 300
            // frames.
            if (body.VelocityY < -MaxFallSpeed)
            {
                body.Velocity = new Vector2(0, -MaxFallSpeed);
            }

            yield return Wait.NextFrame;
        }
    }
}
