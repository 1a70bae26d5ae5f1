/*
 * Holds the code strings that go first in an Op.Push message, ahead of its fields. The text is
 * what travels, not the constant's name, so sender and receiver must be built with the same
 * values.
 */
namespace PimHoblins.Protocol;

/// <summary>The codes of the messages that the server pushes to a game.</summary>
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
