namespace PimHoblins.Account;

/// <summary>What a group of friends is about to play.</summary>
public enum FriendsMatchType
{
    None,
    Duo,
    Friendly,
}
