namespace PimHoblins.Account;

/// <summary>Remembers across scenes which friends the player has teamed up with.</summary>
public sealed class ConnectedFriendsController : Component
{
    public FriendsMatchType friendsMatchType;
    public List<string> friendsIDs = [];

    public void AddFriends(FriendsMatchType type, IEnumerable<string> ids) => (friendsMatchType, friendsIDs) = (type, [.. ids]);
}
