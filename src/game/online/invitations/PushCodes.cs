/*
 * Names the codes by which the menu tells pushed messages apart, as in FriendStatusHandler and
 * FriendlyMatchInviteMessage. They are compared as exact text with the code a message carries, so
 * a changed value would leave its messages unmatched.
 */
namespace PimHoblins.Online;

/// <summary>The codes of the pushed messages that the game acts on.</summary>
public static class PushCodes
{
    public const string FriendOnline = "friendOnlineMessage";
    public const string FriendOffline = "friendOfflineMessage";
    public const string FriendlyInvite = "friendlyMatchInviteMessage";
    public const string DuoInvite = "duoMatchInviteMessage";
    public const string DuoInviteCanceled = "cancelDuoMatchInviteMessage";
    public const string DuoRefused = "duoMatchRefusedMessage";
    public const string DuoConnection = "duoConnectionMessage";
    public const string DuoPartnerUpdated = "duoMatchPlayerUpdatedMessage";
    public const string DuoEnded = "duoMatchConnectionEndedMessage";
}
