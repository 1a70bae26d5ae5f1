/*
 * Keeps in memory who has invited whom to a duo and who is paired with whom, and pushes word of
 * changes to the players concerned. An invitation is an entry in inviteeOf; CreateDuo turns it
 * into two mirrored entries in partners, which EndDuo, Separate or Forget take away again. Both
 * tables are used only under gate, and the private helpers that touch them count on their caller
 * holding it. The Require checks come before any change, so a request they refuse leaves both
 * tables as they were.
 */
using PimHoblins.Protocol;

namespace PimHoblins.Server;

/// <summary>
/// Invitations between friends, and the duos that come of them. A player has at most one duo invitation out
/// and one partner; neither outlasts their game.
/// </summary>
internal sealed class Invitations(Friendships friendships, InvitationMessages messages, IPushService pushes)
{
    /// <summary>
    /// Separate and Pair call EndDuo while this is already held, which works because Lock lets the
    /// same thread enter again.
    /// </summary>
    private readonly Lock gate = new();
    /// <summary>
    /// From inviter to invitee: one key per player keeps the limit of one invitation out, while
    /// several inviters may name the same invitee.
    /// </summary>
    private readonly Dictionary<string, string> inviteeOf = [];
    /// <summary>
    /// Holds each duo twice, a to b and b to a, so that either partner finds the other by key. Both
    /// halves must be added and removed together.
    /// </summary>
    private readonly Dictionary<string, string> partners = [];

    public void InviteToFriendlyMatch(string playerId, string friendId, Outfit outfit)
    {
        RequireFriendOnline(playerId, friendId);
        // No entry is made for a friendly match, so there is nothing to cancel or refuse later.
        pushes.Push(friendId, PushCodes.FriendlyInvite, messages.Invitation(playerId, matchGroup: playerId, outfit));
    }

    public void InviteToDuo(string playerId, string friendId, Outfit outfit)
    {
        lock (gate)
        {
            RequireFriendOnline(playerId, friendId);
            // Asking the same friend again only repeats the push. Asking another first tells the
            // earlier invitee that the invitation is cancelled.
            if (inviteeOf.GetValueOrDefault(playerId) != friendId)
            {
                Withdraw(playerId);
            }

            inviteeOf[playerId] = friendId;
            pushes.Push(friendId, PushCodes.DuoInvite, messages.Invitation(playerId, InvitationMessages.DuoGroup, outfit));
        }
    }

    public void CancelDuoInvitation(string playerId, string friendId)
    {
        lock (gate)
        {
            RequireInvitation(playerId, friendId);
            Withdraw(playerId);
        }
    }

    public void RefuseDuo(string playerId, string inviterId)
    {
        lock (gate)
        {
            RequireInvitation(inviterId, playerId);
            // Removed directly, because Withdraw would tell the refusing player that the
            // invitation was cancelled.
            inviteeOf.Remove(inviterId);
            Tell(inviterId, PushCodes.DuoRefused, playerId);
        }
    }

    /// <summary>Accepts a standing invitation; the two named are the accepting player and then the inviter.</summary>
    public void CreateDuo(string playerId, string[] playerIds)
    {
        // When b accepts a's invitation, b sends [b, a]; any other length or order is refused
        // before the lock is taken.
        if (playerIds is not [string self, string inviterId] || self != playerId)
        {
            throw Refusal.Malformed("A duo is yourself and the friend who invited you.");
        }

        lock (gate)
        {
            RequireFriendOnline(playerId, inviterId);
            RequireInvitation(inviterId, playerId);
            Pair(playerId, inviterId, playerIds);
            Pair(inviterId, playerId, playerIds);
        }
    }

    public void UpdatePartner(string playerId, string status, Outfit outfit)
    {
        lock (gate)
        {
            var partner = partners.GetValueOrDefault(playerId) ?? throw Refusal.Conflict("noDuo", "You are not in a duo.");
            pushes.Push(partner, PushCodes.DuoPartnerUpdated, messages.PartnerUpdate(playerId, status, outfit));
        }
    }

    /// <summary>Succeeds without a duo too, since both partners may end it at the same moment.</summary>
    public void EndDuo(string playerId)
    {
        lock (gate)
        {
            if (Unpair(playerId) is { } partner)
            {
                Tell(partner, PushCodes.DuoEnded, playerId);
            }
        }
    }

    /// <summary>Ends whatever stands between two players who are no longer friends.</summary>
    public void Separate(string playerId, string otherId)
    {
        lock (gate)
        {
            foreach (var (one, other) in new[] { (playerId, otherId), (otherId, playerId) })
            {
                if (inviteeOf.GetValueOrDefault(one) == other)
                {
                    // Withdraw tells the invitee and the next line tells the inviter, so both
                    // sides get word.
                    Withdraw(one);
                    Tell(one, PushCodes.DuoRefused, other);
                }
            }

            if (partners.GetValueOrDefault(playerId) == otherId)
            {
                // EndDuo tells only the partner, so the player named first is told separately.
                EndDuo(playerId);
                Tell(playerId, PushCodes.DuoEnded, otherId);
            }
        }
    }

    /// <summary>Drops a departed player's duo and invitations. The push service tells their friends that they left.</summary>
    public void Forget(string playerId)
    {
        lock (gate)
        {
            // The invitee hears of the cancellation, but the partner and any inviters are sent
            // nothing from here.
            Withdraw(playerId);
            Unpair(playerId);
            foreach (var inviter in inviteeOf.Where(entry => entry.Value == playerId).Select(entry => entry.Key).ToList())
            {
                inviteeOf.Remove(inviter);
            }
        }
    }

    private void Pair(string playerId, string partnerId, string[] playerIds)
    {
        // The invitation being accepted goes silently, or Withdraw below would report it cancelled
        // to the player who just accepted it. Whatever Withdraw still finds was meant for somebody
        // else.
        if (inviteeOf.GetValueOrDefault(playerId) == partnerId)
        {
            inviteeOf.Remove(playerId);
        }

        Withdraw(playerId);
        // A duo with someone else ends first, and that partner is told. A pair that already stands
        // is left alone, so accepting again sends no DuoEnded.
        if (partners.GetValueOrDefault(playerId) != partnerId)
        {
            EndDuo(playerId);
        }

        partners[playerId] = partnerId;
        pushes.Push(playerId, PushCodes.DuoConnection, new Dictionary<string, object?> { ["playerids"] = playerIds });
    }

    /// <summary>
    /// Removes both halves and returns the former partner, or null when there was none. Telling
    /// that partner is left to the caller.
    /// </summary>
    private string? Unpair(string playerId)
    {
        if (partners.Remove(playerId, out var partner))
        {
            partners.Remove(partner);
        }

        return partner;
    }

    private void Withdraw(string inviterId)
    {
        if (inviteeOf.Remove(inviterId, out var invited))
        {
            Tell(invited, PushCodes.DuoInviteCanceled, inviterId);
        }
    }

    private void Tell(string playerId, string code, string senderId) =>
        pushes.Push(playerId, code, new Dictionary<string, object?> { ["senderId"] = senderId });

    private void RequireInvitation(string inviterId, string invitedId)
    {
        if (inviteeOf.GetValueOrDefault(inviterId) != invitedId)
        {
            throw Refusal.Conflict("noInvitation", "There is no such invitation.");
        }
    }

    private void RequireFriendOnline(string playerId, string friendId)
    {
        // No relation and an unanswered request both fail this pattern. It is tested before
        // presence, so someone who is not a friend does not learn whether the player is online.
        if (friendships.Between(playerId, friendId) is not { Accepted: true })
        {
            throw Refusal.Forbidden("notFriends", "That player is not your friend.");
        }

        if (!pushes.IsOnline(friendId))
        {
            throw Refusal.Conflict("offline", "Your friend is offline.");
        }
    }
}
