using PimHoblins.Account;

namespace PimHoblins.Online;

/// <summary>A friend who can be invited to a friendly match.</summary>
public sealed class InviteToMatchOnlineCellView : InvitingCellView
{
    public void SetData(FriendScrollerData friend, string group) => Show(friend, group);

    public override void Invite() => SendInvitation(
        "INVITE_FRIENDLY_MATCH", new { matchGroup, friendScrollerData.friendID, shameid = OwnShameID, colorid = OwnColorID });
}
