namespace PimHoblins.Services;

/// <summary>A component beside a <see cref="NetworkView"/> that wants to know when the room has made its object here.</summary>
public interface INetworkSpawned
{
    void OnNetworkInstantiate(RoomMember sender);
}
