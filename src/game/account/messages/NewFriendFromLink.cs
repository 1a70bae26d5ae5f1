/*
 * Sends a friend request to the player whose id came with an opened invite link.
 * LoadFromScriptData has to run before AddFriend, because it stores the id that goes to the
 * server. Success, a refusal and a failed call all end in Tell, which clears the sending flag and
 * gives the alert a callback that shrinks and hides the popup.
 */
namespace PimHoblins.Account;

/// <summary>Offers to send a friend request to the player whose invite link was opened.</summary>
public sealed class NewFriendFromLink : InviterPopup
{
    private string friendIDFromInviteLink = "";
    private bool isSending;

    public void LoadFromScriptData(JsonData reply, string friendID)
    {
        Introduce(Inviter.Of(reply));
        friendIDFromInviteLink = friendID;
        Log.Debug(friendID);
    }

    public void AddFriend()
    {
        if (isSending)
        {
            return;
        }

        isSending = true;
        // The local's name becomes the field name in the request, and Answered reports this same
        // id even if another link is loaded meanwhile.
        var friendId = friendIDFromInviteLink;
        GameServices.Current.Backend.CallFunction(
            "SendFriendRequest", new { friendId }, Answered, _ => Tell("error", Localization.Translate("inviteGoneWrong")));

        void Answered(JsonData reply)
        {
            // A completed call can still carry a refusal, which is shown untranslated.
            if (reply["ERROR"].Text is { } refusal)
            {
                Tell("error", refusal);
                return;
            }

            OnlineAccountManager.instance.SendFriendRequestMessage(friendId);
            Tell("SUCCESS!", Localization.Translate("inviteSent"));
        }
    }

    public void InviteUIClosed() => ShrinkTo(SmallScale);

    private void Tell(string titleTerm, string message)
    {
        isSending = false;
        Alert.Show(Localization.Translate(titleTerm), message, Localization.Translate("ok!"), () => ShrinkTo(0.001f));
    }

    private void ShrinkTo(float scale)
    {
        content.KillTweens();
        content.TweenScale(scale, ZoomSeconds).OnComplete(Hide);
    }
}
