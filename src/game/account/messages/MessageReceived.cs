namespace PimHoblins.Account;

/// <summary>The kinds of invitation.</summary>
public enum MessageReceived
{
    none,
    friendlyMatchInviteMessage,
    NewFriendInvite,
    duoMatchInviteMessage,
}
