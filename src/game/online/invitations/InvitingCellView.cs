/*
 * Builds a friend's row in which an invite button and an "invited" mark replace each other, and
 * sends the invitation. A subclass fills the row through Show, which also stores the match group,
 * and implements Invite, which the button calls and which can send through SendInvitation.
 */
using PimHoblins.Account;
using PimHoblins.Player;
using PimHoblins.Theme;

namespace PimHoblins.Online;

/// <summary>A friend's row with an invite button, which gives way to a mark while the invitation is out.</summary>
public abstract class InvitingCellView : FriendCellView
{
    public Entity inviteButton = null!;
    public Entity removeButton = null!;

    protected string matchGroup = "";

    protected static string OwnShameID => $"{SkinManager.instance.PlayerSkinID}";

    protected static string OwnColorID => $"{SkinManager.instance.PlayerColorID}";

    public static Template TemplateOf<T>(Color tone) where T : InvitingCellView, new() => new("Invitee", entity =>
    {
        var cell = new T();
        var card = entity.AddFriendCard(cell, tone, buttonsWidth: 86);
        cell.inviteButton = card.AddInviteButton().OnClick(cell.Invite).Entity;

        var sent = card.AddPill("Invited", 80, 21).Pin(Anchor.Right, -45);
        sent.AddPicture("Check", Icons.Check, 17, 17).Pin(Anchor.Left, 12);
        sent.AddLabel("Text", 12, 0, 0).Term("invited").Stretch(22, 1, 6, 1);
        cell.removeButton = sent.Entity;
    });

    public abstract void Invite();

    protected void Show(FriendScrollerData friend, string group)
    {
        Show(friend);
        matchGroup = group;
        MarkInvited(false);
    }

    /// <summary>
    /// The mark appears before the reply comes, and is taken back if the reply has errors.
    /// </summary>
    protected void SendInvitation(string key, object attributes, Action<EventReply>? onReply = null)
    {
        // Kept for the reply: by then the row may show another friend, whose mark must not be
        // changed by this friend's error.
        var friend = friendScrollerData;
        MarkInvited(true);
        GameServices.Current.Social.SendEvent(key, attributes, reply =>
        {
            // Once the row is gone, onReply is not called either.
            if (!Exists)
            {
                return;
            }

            if (reply.HasErrors && friend.friendID == friendScrollerData.friendID)
            {
                MarkInvited(false);
            }

            onReply?.Invoke(reply);
        });
    }

    private void MarkInvited(bool invited) => (removeButton.Active, inviteButton.Active) = (invited, !invited);
}
