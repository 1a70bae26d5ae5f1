/*
 * Opens and closes the friendly-match window and its ready button. Host and guest both go through
 * Open, but the host alone gets the list of friends to invite. CancelMatchMakingResponse undoes
 * what Open did, fading the dimmer out before it is switched off.
 */
using PimHoblins.Frontend;

namespace PimHoblins.Online;

/// <summary>The friends panel's friendly match. It sends invitations, but gathers nobody and starts no match.</summary>
public sealed class FriendlyMatchConnection : SceneManager
{
    /// <summary>
    /// The dimmer's alpha while the window is open, equal to 144 / 255.
    /// </summary>
    private const float Dimness = 0.5647059f;
    private const float FadeSeconds = 0.7f;
    private const float ZoomSeconds = 0.5f;

    public required Entity createMatchButton;
    public required Entity connectionArea;
    public required Image friendlyMatchBG;
    public required Entity friendScrollerArea;
    public required InviteToMatchFriendsScrollerController friendsScrollerController;
    public required Entity cancelReadyForMatchButton;
    public required List<FriendlyMatchConnectedFriend> connectedFriends;

    public void CreateMatch()
    {
        // Open comes first, because it activates the area that holds the list; the list is then
        // filled.
        Open(asHost: true);
        friendsScrollerController.OpenFriendsList();
    }

    public void EnterMatchThroughInvite() => Open(asHost: false);

    public void StartMatch()
    {
        Log.Debug("StartMatch");
        // A shrink begun by CancelReadyForMatch may still be running, and its completion would
        // hide the button again.
        cancelReadyForMatchButton.KillTweens();
        cancelReadyForMatchButton.Active = true;
        cancelReadyForMatchButton.TweenScale(1, ZoomSeconds);
    }

    /// <summary>
    /// The button stays active until the shrink has ended, and StartMatch can still stop it before
    /// then.
    /// </summary>
    public void CancelReadyForMatch() =>
        cancelReadyForMatchButton.TweenScale(0.01f, ZoomSeconds).OnComplete(() => cancelReadyForMatchButton.Active = false);

    public void CancelMatchMakingResponse()
    {
        Log.Debug("Cancel MatchMaking Response");
        createMatchButton.Active = true;
        connectionArea.Active = friendScrollerArea.Active = false;
        // Brings a running fade-in to its end, so that the fade-out starts from the full dimness.
        friendlyMatchBG.CompleteTweens();
        friendlyMatchBG.TweenAlpha(0, FadeSeconds).OnComplete(() => friendlyMatchBG.Entity.Active = false);
    }

    public void StartMatchMakingResponse() => Log.Debug("StartMatchMakingResponse");

    private void Open(bool asHost)
    {
        createMatchButton.Active = false;
        connectionArea.Active = friendlyMatchBG.Entity.Active = true;
        friendScrollerArea.Active = asHost;
        // Drops a fade-out left from an earlier close; its completion would switch off the dimmer
        // that was just activated.
        friendlyMatchBG.KillTweens();
        friendlyMatchBG.TweenAlpha(Dimness, FadeSeconds);
    }
}
