using PimHoblins.Player;

namespace PimHoblins.Match;

// Every client decides the catches and points of its own character, and tells the others.
// The victim of a stomp hears what becomes of its birds before it has seen the stomp, and holds that news back until then.
public sealed partial class FlagBirdControl
{
    /// <summary>Sent in place of a holder's view id.</summary>
    private const int NoHolder = 30005;

    private const float OnlineReleaseSeconds = 3;

    private PlayerControl? onlinePlayerControlNextFollowing;
    private Vector2? freePosition;

    /// <summary>The room's time at the catch that made the present holder.</summary>
    private double onlineCatchTime;

    /// <summary>The stomper's client has already said where the bird goes next.</summary>
    public bool AwaitsHoldersDeath =>
        playerControlFollowing is not null && (freePosition is not null || onlinePlayerControlNextFollowing is not null);

    /// <summary>Offline all catches have the same time, so a held bird is never caught by touch.</summary>
    public double CatchTimeFor(PlayerControl character) => character.IsOnline ? Room.ServerTime : 0;

    /// <summary>Makes this bird of the room, on every client, look like the level's bird that it replaces.</summary>
    public void FillOnlineData(FlagBirdControl other) =>
        View.Call(nameof(UpdateInitialData), Receivers.All, other.Renderer.Rotation, other.Renderer.LocalScale);

    protected override void OnFrame()
    {
        if (playerControlFollowing?.IsDead() != true)
        {
            return;
        }

        if (onlinePlayerControlNextFollowing is { Exists: true } next)
        {
            SetFollowing(next);
        }
        else if (freePosition is { } target)
        {
            OnlineUpdatePos(target);
        }
    }

    private void FlagCatch(PlayerControl playerControl, double onlineTime, bool wasStolen)
    {
        onlineCatchTime = onlineTime;

        // A bystander has replayed the stomp, and handed the bird over, before the stomper's own word of it arrives.
        if (playerControl == Carrier)
        {
            return;
        }

        if (wasStolen && playerControlFollowing is not null)
        {
            onlinePlayerControlNextFollowing = playerControl;
            Log.Debug("wasStolen " + wasStolen);
        }
        else
        {
            Log.Debug("SetFollowing " + wasStolen);
            SetFollowing(playerControl);
        }
    }

    private void OnlineUpdatePos(Vector2 targetPosition)
    {
        Reset();
        Fly(targetPosition + Entity.Position, targetPosition, OnlineReleaseSeconds);
    }

    [RemoteCall(From = Caller.Master)]
    private void UpdateInitialData(float rotation, Vector2 localScale) =>
        (Renderer.Rotation, Renderer.LocalScale) = (rotation, localScale);

    [RemoteCall]
    private void OnlineFlagCatch(int playerID, bool wasStolen, double onlineTime, RoomMember sender)
    {
        if (Room.FindCharacter(playerID, sender) is not { } character)
        {
            return;
        }

        if (freePosition is null)
        {
            if (CanBeCaught(character, onlineTime))
            {
                FlagCatch(character, onlineTime, wasStolen);
            }
        }
        else if (!character.IsDead() && canBeControlled)
        {
            (freePosition, onlinePlayerControlNextFollowing) = (null, character);
        }
        else
        {
            freePosition = null;
        }
    }

    [RemoteCall]
    private void UpdatePositionWhileNotFollowing(Vector2 newPosition, int onlinePlayerID)
    {
        if (playerControlFollowing is { IsOnlineAndLocal: true } holder && holder.View.Id == onlinePlayerID)
        {
            freePosition = Utilities.WithinLevel(newPosition);
        }
    }

    [RemoteCall]
    private void OnlinePointReceived(int playerID, int onlinePoints, RoomMember sender)
    {
        if (Room.FindCharacter(playerID, sender) is { } character)
        {
            Rules.CatchUp(character, onlinePoints);
        }
    }
}
