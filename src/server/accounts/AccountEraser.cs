using PimHoblins.Protocol;

namespace PimHoblins.Server;

/// <summary>Deletes an account from every place the server knows it.</summary>
internal sealed class AccountEraser(
    AccountStore accounts,
    Friendships friendships,
    Invitations invitations,
    TicketOffice tickets,
    MatchScoring scoring,
    RealtimeServer realtime)
{
    public object Erase(string playerId)
    {
        var friends = friendships.FriendsOf(playerId);
        accounts.Delete(playerId);
        tickets.Revoke(playerId);
        scoring.Forget(playerId);
        invitations.Forget(playerId);
        realtime.Pushes.Expel(playerId);

        // With the friendships gone, the push service no longer knows whom to tell.
        foreach (var friend in friends)
        {
            realtime.EndFriendship(playerId, friend);
            realtime.Pushes.Push(friend, PushCodes.FriendOffline, new Dictionary<string, object?> { ["senderId"] = playerId });
        }

        return new { deleted = true };
    }
}
