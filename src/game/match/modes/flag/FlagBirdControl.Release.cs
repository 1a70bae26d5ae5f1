using PimHoblins.Player;

namespace PimHoblins.Match;

// How a bird gets free again.
public sealed partial class FlagBirdControl
{
    private const float ReleaseSeconds = 1.5f;
    public const float BobHeight = 0.15f;
    private const float BobSeconds = 2;
    private const float UnperchSeconds = 0.5f;

    /// <summary>A stomper farther to a side than x, or lower than y, is near the level's edge.</summary>
    private static readonly Vector2 maxRange = new(1, -2);

    /// <summary>The middle and the end of a release flight, from where it starts. It leads away from the near edges.</summary>
    /// <param name="flagID">1 for the victim's second bird, 2 for its third.</param>
    public static (Vector2 Middle, Vector2 End) ReleaseOffsets(Vector2 stomper, int direction, int flagID)
    {
        var isLow = stomper.Y < maxRange.Y;
        var isCentral = Math.Abs(stomper.X) <= maxRange.X;
        var side = flagID switch
        {
            2 when isLow || !isCentral => 0,
            1 when isCentral => direction,
            _ when isCentral => -direction,
            1 when stomper.X < 0 => -1,
            _ => 1,
        };
        return (new(-0.75f * side, isLow ? 0 : 1), new(-2 * side, isLow ? 1 : -1));
    }

    /// <summary>Sends off one of the further birds of a holder whom <paramref name="playerControl"/> has stomped.</summary>
    public void SetFree(PlayerControl playerControl, int flagID)
    {
        var holderViewID = playerControlFollowing is { IsOnline: true } holder ? holder.View.Id : NoHolder;
        Reset();
        var (middle, end) = ReleaseOffsets(playerControl.Entity.Position, playerControl.direction, flagID);
        if (playerControl.IsOnlineAndLocal)
        {
            View.Call(nameof(UpdatePositionWhileNotFollowing), Receivers.Others, Entity.Position + end, holderViewID);
        }

        Fly(Entity.Position + middle, Entity.Position + end, ReleaseSeconds);
    }

    /// <summary>Leaves the bird hovering where it is.</summary>
    public void Drop()
    {
        Reset();
        flight = Tween.Sequence(this).ThenWait(UnperchSeconds).OnComplete(MoveWhileNotFollowing);
    }

    private void Reset()
    {
        LeaveCarrier();
        (canBeControlled, stayingCount) = (true, 0);
        flashController.StopFlash();
        Renderer.KillTweens();
        Renderer.TweenLocalPosition(Vector2.Zero, UnperchSeconds);
        Renderer.TweenScale(1, UnperchSeconds);
    }

    private void Fly(Vector2 middle, Vector2 end, float seconds) =>
        flight = Entity.TweenPath([middle, end], seconds).Eased(EaseStyle.CubicEaseOut).OnComplete(MoveWhileNotFollowing);

    private void MoveWhileNotFollowing() =>
        Renderer.TweenLocalY(BobHeight, BobSeconds).Swaying();
}
