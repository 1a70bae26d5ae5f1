using PimHoblins.Player;

namespace PimHoblins.Match;

/// <summary>A boost pad: it speeds characters on their way, and is spent for a while soon after the first one.</summary>
public sealed class AceleratorController : RoomComponent, UniqueIdentificator
{
    private const float DimmedRealSeconds = 2.5f;
    private const float DimmedAlpha = 0.3f;
    private const float BusyAnimationSpeed = 8;

    private const string SidewaysArrows = "Sideways";

    private static readonly Color UsedTint = new(1, 0.82f, 0.82f);

    /// <summary>Armed: the next character starts a new cycle.</summary>
    public bool isActive = true;

    public int uniqueID;
    public Vector2 accDirection;
    public required SpriteView glowRenderer;
    public required Sound accAudio;

    private SpriteView accRenderer = null!;
    private BoxCollider boxCollider2D = null!;
    private Animator? animator;

    /// <summary>
    /// A pad in the theme's own make, on its <paramref name="mount"/>. A pad that pushes up stands on its end; if it also
    /// speeds characters along, its arrows are turned back to point the way it throws them.
    /// </summary>
    public static void Build(Entity entity, LevelFile.Pad pad, string theme, PadMount mount)
    {
        var art = $"themes/{theme}/pad";
        var upright = pad.Push.Y > 0;
        entity.LocalRotation = upright ? 90 : 0;
        // Behind the ledges it stands on or hangs from, and whatever else passes in front.
        mount.AddTo(entity, art, DrawOrder.Platforms - 2);
        var glow = new SpriteView { Sprite = entity.Assets.Sprite("props/boost-pad#glow"), Order = DrawOrder.Props - 2 };
        glow.Alpha = 0;
        entity.AddChild("Glow").Add(glow);

        // Only the arrows are the pad's own sprite, so a spent pad is a board at rest rather than a faded one.
        var board = entity.Assets.Sprite(art + "#board");
        entity.AddChild("Board").Add(new SpriteView { Sprite = board, Order = DrawOrder.Props - 1 });
        entity.Add(new SpriteView { Order = DrawOrder.Props });
        var arrows = entity.Assets.Clips("Animations/Props/BoostPad/" + theme);
        entity.Add(new Animator { Clips = upright && pad.Push.X != 0 ? arrows.StartingWith(SidewaysArrows) : arrows });
        entity.Add(new BoxCollider { IsTrigger = true, Size = new(0.7f, 0.45f) });
        entity.Add<AudioSource>();
        entity.Add<NetworkView>();
        entity.Add(new AceleratorController
        {
            uniqueID = pad.Id,
            accDirection = pad.Push,
            glowRenderer = glow,
            accAudio = entity.Assets.Sound("level/accelerator"),
        });
    }

    public int GetUniqueID() => uniqueID;

    public void FillOnlineData(int onlineUniqueID, Vector2 initialScale)
    {
        UpdateInitialData(onlineUniqueID, initialScale);
        View.Call(nameof(UpdateInitialData), Receivers.AllAndLatecomers, onlineUniqueID, initialScale);
    }

    protected override void Start()
    {
        accRenderer = Entity.Get<SpriteView>();
        boxCollider2D = Entity.Get<BoxCollider>();
        animator = Entity.Get<Animator>();
    }

    protected override void OnTriggerEnter(Collider other)
    {
        // A character's round sole is a second collider, which would use the pad twice in one pass.
        if (animator is null || other is not BoxCollider { Entity.Layer: Layers.Character })
        {
            return;
        }

        animator.Speed = BusyAnimationSpeed;
        Entity.Get<AudioSource>().PlayOnce(accAudio, 0.55f, Host.CosmeticRandom.Range(0.9f, 1.1f));
        if (other.Entity.Find<PlayerControl>() is not { IsOnlineAndRemote: false } character)
        {
            return;
        }

        character.SetAditionalAcelerationDirection(accDirection);
        if (isActive)
        {
            View.Call(nameof(AceleratedOnline), Receivers.Others, Room.ServerStamp, uniqueID);
            StartRoutine(DimAndRearm(animator, Utilities.AceleratingtimeToHide));
        }
    }

    /// <summary>The dimmed time is fixed, so a smaller <paramref name="total"/> only shortens the glow before it.</summary>
    private IEnumerator<Wait> DimAndRearm(Animator arrows, float total)
    {
        isActive = false;
        (glowRenderer.Alpha, accRenderer.Color) = (1, UsedTint);
        yield return Wait.Seconds(Math.Max(total - DimmedRealSeconds, 0));

        (glowRenderer.Alpha, accRenderer.Color) = (0, Color.White.WithAlpha(DimmedAlpha));
        boxCollider2D.Enabled = false;
        arrows.Speed = 1;
        yield return Wait.RealSeconds(DimmedRealSeconds);

        accRenderer.Alpha = 1;
        isActive = boxCollider2D.Enabled = true;
    }

    [RemoteCall(From = Caller.Master)]
    private void UpdateInitialData(int id, Vector2 scale) => (uniqueID, Entity.LocalScale) = (id, scale);

    [RemoteCall]
    private void AceleratedOnline(int timeSent, int id)
    {
        if (isActive && IsRunning && animator is not null)
        {
            StartRoutine(DimAndRearm(animator, Utilities.AceleratingtimeToHide - Room.GameSecondsSince(timeSent)));
        }
    }
}
