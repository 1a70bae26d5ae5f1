/*
 * Gives components the room client, their network view and empty handlers to override. Enabling
 * subscribes the component and disabling unsubscribes it, so an override of OnEnable or OnDisable
 * has to call the base method.
 */
using PimHoblins.Engine;

namespace PimHoblins.Services;

/// <summary>A component that hears the room service while it is enabled.</summary>
public abstract class RoomComponent : Component, IRoomListener
{
    public RoomClient Room => field ??= RoomClient.Of(Host);

    /// <summary>The view on this entity or the nearest above it.</summary>
    public NetworkView View =>
        field ??= Entity.FindInParents<NetworkView>()
            ?? throw new InvalidOperationException($"'{Entity.Name}' has no network view.");

    /// <summary>
    /// Declared again as virtual because a class does not inherit an interface's default methods as
    /// members that subclasses could override.
    /// </summary>
    public virtual void OnConnected() { }

    public virtual void OnDisconnected(DisconnectReason reason) { }

    public virtual void OnSeated() { }

    public virtual void OnNoRoomFound() { }

    public virtual void OnRoomRefused() { }

    public virtual void OnLeftRoom() { }

    public virtual void OnMemberEntered(RoomMember member) { }

    public virtual void OnPlayerLeftRoom(RoomMember member) { }

    public virtual void OnMasterClientSwitched(RoomMember newMaster) { }

    public virtual void OnFriendPresence(IReadOnlyDictionary<string, bool> online) { }

    public virtual void OnEvent(RoomEvent roomEvent) { }

    protected override void OnEnable() => Room.AddListener(this);

    /// <summary>
    /// Takes effect even while news is going round, since Tell checks the list before each
    /// listener.
    /// </summary>
    protected override void OnDisable() => Room.RemoveListener(this);
}
