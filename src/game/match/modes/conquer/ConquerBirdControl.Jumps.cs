namespace PimHoblins.Match;

// Every few seconds she counts down with quickening beats and jumps to another spot. Online, the master chooses it.
public sealed partial class ConquerBirdControl
{
    /// <summary>The scene object with a child for each set of spots.</summary>
    public const string PositionsName = "Conquer Positions";

    private const float RealSecondsPerSet = 20;
    private const float VanishRealSeconds = 0.5f;
    private const int positionStep = 3;

    /// <summary>Five slow and three fast. The last one's pitch is negative: it plays backwards.</summary>
    private static readonly (float Volume, float Pitch, float RealSeconds)[] Beats =
    [
        (0.5f, 1.1f, 1), (0.5f, 1, 0.8f), (0.5f, 0.9f, 0.6f), (0.5f, 0.8f, 0.4f), (0.5f, 0.7f, 0.2f),
        (0.6f, 0.6f, 0.1f), (1.1f, 0.1f, 0.1f), (1.6f, -0.4f, 0.1f),
    ];

    /// <summary>The set in use.</summary>
    public int positionsCounter = -1;

    public List<Vector2> onlinePositionsToTeleport = [];

    private List<Vector2> positionsToTeleport = [];
    private int positionIndex;
    private bool isTeleporting;
    private Routine? cycle;

    public void SetupPositions()
    {
        StartRoutine(ResetPositions());
        StartTeleport();
    }

    /// <summary>Walks round a fixed list of spots, as an alternative to drawing them.</summary>
    public Vector2 NextPosition()
    {
        var spot = onlinePositionsToTeleport[positionIndex];
        positionIndex = (positionIndex + positionStep) % onlinePositionsToTeleport.Count;
        return spot;
    }

    public override void OnMasterClientSwitched(RoomMember newMasterClient)
    {
        // The jump that she vanished for will never be called.
        if (isTeleporting && canConquer)
        {
            isTeleporting = false;
            StandStill();
        }

        if (newMasterClient.IsLocal)
        {
            Log.Debug("IM CONQUER MASTER CLIENT NOW");
            SetupPositions();
        }
    }

    private IEnumerator<Wait> ResetPositions()
    {
        var sets = Scene.Get(PositionsName).Children;
        while (canConquer)
        {
            Log.Debug($"{sets.Count}");
            positionsCounter = (positionsCounter + 1) % sets.Count;
            positionsToTeleport = [.. sets[positionsCounter].Children.Select(spot => spot.Position)];
            yield return Wait.RealSeconds(RealSecondsPerSet);
        }
    }

    private void StartTeleport()
    {
        cycle?.Stop();
        cycle = StartRoutine(PrepareToTeleport());
    }

    private IEnumerator<Wait> PrepareToTeleport()
    {
        yield return Wait.NextFrame;
        for (var beat = 0; beat < Beats.Length && canConquer; beat++)
        {
            flashController.flash(Color.White, seconds: 0.2f, amount: 0.7f);
            audioSource.PlayOnce(AnnouncingTeleportClip, Beats[beat].Volume, Beats[beat].Pitch);
            yield return Wait.SecondsAtThisPace(Beats[beat].RealSeconds);
        }

        if (!canConquer)
        {
            yield break;
        }

        isTeleporting = true;
        audioSource.PlayOnce(showingDuringTeleportClip, volume: 0.5f, pitch: 0.8f);
        StandStill().TweenScale(0, ShrinkSeconds);
        yield return Wait.SecondsAtThisPace(VanishRealSeconds);
        if (!View.IsSpawned)
        {
            Teleport(DrawSpot());
        }
        else if (View.IsOwnedHere)
        {
            View.Call(nameof(OnlineTeleport), Receivers.All, DrawSpot());
        }
    }

    /// <summary>Any spot of the set but her own; when there is none, she stays.</summary>
    private Vector2 DrawSpot()
    {
        var others = positionsToTeleport.FindAll(spot => spot != Entity.Position);
        return others.Count > 0 ? Random.Pick(others) : Entity.Position;
    }

    [RemoteCall(From = Caller.Master)]
    private void OnlineTeleport(Vector2 newPosition) => Teleport(newPosition);

    private void Teleport(Vector2 newPosition)
    {
        if (canConquer)
        {
            Entity.Position = newPosition;
            StandStill().LocalPosition = Vector2.Zero;
            Renderer.TweenLocalY(0.2f, seconds: 3).Swaying();
            Renderer.PunchScale(1, seconds: 0.7f, vibrato: 5);
            Scene.Instantiate(spawnEffect, newPosition);
            audioSource.PlayOnce(showingDuringTeleportClip, volume: 0.7f, pitch: 1.5f);
        }

        isTeleporting = false;
        StartTeleport();
    }
}
