/*
 * Turns a pushed invitation into an alert and carries out the player's answer.
 * LoadFromScriptMessage keeps the message, and accepting or declining reads its code later to tell
 * a duo from a friendly match, so a message must be loaded before either is called.
 */
using PimHoblins.Account;
using PimHoblins.Frontend;

namespace PimHoblins.Online;

/// <summary>The main menu's alert for a friend's invitation to a duo or to a friendly match.</summary>
public sealed class FriendlyMatchInviteMessage : InviterPopup
{
    public BadMessageUI badMessageUI = null!;

    private PushedMessage scriptMessage = null!;

    public Entity inviteToFriendlyMatchAlert => content;

    public void LoadFromScriptMessage(PushedMessage message)
    {
        // A message that yields no inviter is ignored, and the one loaded before it stays in
        // force.
        if (Inviter.Of(message) is { } inviter)
        {
            scriptMessage = message;
            inviteText.Term = message.Code == PushCodes.DuoInvite ? "playTogether" : "wannaPlay";
            Introduce(inviter);
        }
    }

    public void FriendlyMatchAccepted()
    {
        var menu = Scene.Get<MainMenu>();
        switch (scriptMessage.Code)
        {
            case PushCodes.FriendlyInvite:
                menu.OpenFriends();
                menu.friendsUI.friendlyMatch.EnterMatchThroughInvite();
                menu.duoFriendsScrollerController.CloseUI(shouldAddRemoveFriend: false);
                break;
            case PushCodes.DuoInvite:
                menu.duoFriendsScrollerController.CreateDuoMatch(scriptMessage);
                menu.friendsUI.CloseUI();
                menu.duoFriendsScrollerController.CloseUI(shouldAddRemoveFriend: false);
                break;
        }

        Hide();
    }

    public void FriendlyMatchDeclined()
    {
        Hide();
        // Only a duo's inviter is told of the refusal; a friendly match is declined by closing the
        // alert.
        if (scriptMessage.Code == PushCodes.DuoInvite)
        {
            Scene.Get<MainMenu>().duoFriendsScrollerController.DuoMatchRefused(scriptMessage);
        }
    }

    public void InviteCanceled()
    {
        // Checked before Hide, so the notice appears only to a player who still has the alert
        // open.
        if (inviteToFriendlyMatchAlert.Active)
        {
            badMessageUI.Show(Localization.Translate("inviteExpired"));
        }

        Hide();
    }
}
