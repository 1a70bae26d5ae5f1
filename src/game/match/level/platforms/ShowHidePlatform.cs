using PimHoblins.Online;

namespace PimHoblins.Match;

/// <summary>One of two platforms that take turns to be solid. Online, the master calls each swap.</summary>
public sealed class ShowHidePlatform : RoomComponent, UniqueIdentificator
{
    private const float WarningFlashSeconds = 0.25f;
    private const int WarningFlashes = 3;

    public int uniqueID;

    /// <summary>This one is the pair's ghost at the start.</summary>
    public bool isHidden;

    public ShowHidePlatform? nextHiddenPlatform;

    /// <summary>The real seconds between two swaps.</summary>
    public float timeInSeconds = 6;

    /// <summary>The real seconds of warning before the solid one goes.</summary>
    public float lastSeconds = 1;

    private readonly Material flash = new(FlashShader.Instance);
    private Entity renderer = null!;
    private Entity rendererHidden = null!;
    private BoxCollider? boxcollider2D;
    private Routine? firming;

    private static bool IsOnline => GameManager.instance.levelData.isOnline;

    public static void Build(Entity entity, string theme, LevelFile.Blinker platform, bool isHidden)
    {
        var size = new Vector2(platform.Width, platform.Height);
        var solidTile = size.Y > LevelFile.PlatformHeight ? "block" : "platform";
        entity.Layer = Layers.Ground;
        entity.Add(new BoxCollider { Size = size, Enabled = !isHidden });
        AddForm("Renderer", solidTile, DrawOrder.Platforms).Active = !isHidden;
        AddForm("Renderer Hidden", "ghost", DrawOrder.Rails).Active = isHidden;
        entity.Add<NetworkView>();
        entity.Add(new ShowHidePlatform { uniqueID = platform.Id, isHidden = isHidden });

        Entity AddForm(string name, string tile, int order) =>
            entity.AddChild(name)
                .Add(new SpriteView { Sprite = Scenery.Tile(entity.Assets, theme, tile, size), Order = order }).Entity;
    }

    public int GetUniqueID() => uniqueID;

    /// <summary>Turns this one into the ghost for a phase, at whose end its partner goes.</summary>
    public void Hide()
    {
        StartRoutine(StayHidden());
        nextHiddenPlatform?.StartCountdownToHide();
    }

    public void StartCountdownToHide() => StartRoutine(CountDown());

    /// <summary>Starts the pair's cycle, when asked of the one that begins hidden.</summary>
    public void StartPlatform()
    {
        if (isHidden)
        {
            StopCycle();
            Hide();
        }
    }

    public void OnlineStartPlatform(float timeLeft) => After(Wait.SecondsAtThisPace(timeLeft), StartPlatform);

    public void LinkPartner(int partnerID)
    {
        foreach (var partner in UniqueIds.AllWith(Scene, partnerID).OfType<ShowHidePlatform>())
        {
            (nextHiddenPlatform, partner.nextHiddenPlatform) = (partner, this);
        }
    }

    public void FillOnlineData(ShowHidePlatform other)
    {
        var partnerID = other.nextHiddenPlatform?.uniqueID ?? 0;
        UpdateInitialData(other.uniqueID, partnerID, other.isHidden);
        View.Call(nameof(UpdateInitialData), Receivers.AllAndLatecomers, uniqueID, partnerID, isHidden);
    }

    public override void OnEvent(RoomEvent roomEvent)
    {
        if (roomEvent.Is(NetworkEvent.StartGame) && roomEvent.Sender.IsMaster)
        {
            StartPlatform();
        }
    }

    public override void OnMasterClientSwitched(RoomMember newMaster)
    {
        if (newMaster.IsLocal)
        {
            Log.Debug("IM SHOWHIDE PLATFORMER MASTER CLIENT NOW");
        }

        if (!isHidden)
        {
            return;
        }

        // The old master may have left in either phase, so everyone goes back to the first one together.
        StopCycle();
        if (newMaster.IsLocal)
        {
            nextHiddenPlatform?.View.Call(nameof(OnlineShow), Receivers.All);
            View.Call(nameof(OnlineHide), Receivers.All);
        }
    }

    protected override void OnCreate()
    {
        boxcollider2D = Entity.Find<BoxCollider>();
        renderer = Entity.Child("Renderer");
        rendererHidden = Entity.Child("Renderer Hidden");
        renderer.FindAllInChildren<SpriteView>().ForEach(sprite => sprite.Material = flash);
    }

    protected override void Start()
    {
        if (!IsOnline)
        {
            StartPlatform();
        }
    }

    private IEnumerator<Wait> StayHidden()
    {
        SetSolid(false);
        yield return Wait.SecondsAtThisPace(timeInSeconds);
        Swap(nameof(OnlineShow), Show);
    }

    private IEnumerator<Wait> CountDown()
    {
        yield return Wait.SecondsAtThisPace(timeInSeconds - lastSeconds);
        flash.TweenFloat(FlashShader.FlashAmount, 1, WarningFlashSeconds).Loops(2 * WarningFlashes, LoopKind.Yoyo);
        yield return Wait.SecondsAtThisPace(lastSeconds);
        Swap(nameof(OnlineHide), OnlineHide);
    }

    /// <summary>Online it goes by way of the server, so that the master sees it no sooner than the others.</summary>
    private void Swap(string remoteCall, Action offline)
    {
        if (!IsOnline)
        {
            offline();
        }
        else if (Room.IsMaster)
        {
            View.Call(remoteCall, Receivers.AllThroughServer);
        }
    }

    private void Show() => SetSolid(true);

    private void SetSolid(bool solid)
    {
        (renderer.Active, rendererHidden.Active) = (solid, !solid);
        firming?.Stop();
        if (boxcollider2D is not null)
        {
            boxcollider2D.Enabled = false;
            firming = solid ? StartRoutine(FirmUp(boxcollider2D)) : null;
        }
    }

    /// <summary>A platform that came back around a character would hold it fast, a boss above all, so it waits for it to leave.</summary>
    private IEnumerator<Wait> FirmUp(BoxCollider box)
    {
        var area = Rect.Around(Entity.Position + box.Offset, box.Size);
        while (Host.Physics.AnyWithin(area, Layers.Character) || Host.Physics.AnyWithin(area, Layers.BossBody))
        {
            yield return Wait.PhysicsStep;
        }

        box.Enabled = true;
    }

    private void StopCycle()
    {
        foreach (var platform in new[] { this, nextHiddenPlatform })
        {
            platform?.StopAllRoutines();
            platform?.ClearFlash();
        }
    }

    private void ClearFlash()
    {
        flash.KillTweens();
        flash.Set(FlashShader.FlashAmount, 0);
    }

    [RemoteCall(From = Caller.Master)]
    private void UpdateInitialData(int id, int partnerID, bool startsHidden)
    {
        (uniqueID, isHidden) = (id, startsHidden);
        LinkPartner(partnerID);
    }

    [RemoteCall(From = Caller.Master)]
    private void OnlineShow() => Show();

    [RemoteCall(From = Caller.Master)]
    private void OnlineHide()
    {
        ClearFlash();
        Hide();
    }
}
