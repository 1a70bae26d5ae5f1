namespace PimHoblins.Account;

/// <summary>The row above the friends who are online, or above those who are not.</summary>
public sealed record FriendHeaderScrollerData(string title) : ScrollerData
{
    public const string Online = "online";
    public const string Offline = "offline";
}
