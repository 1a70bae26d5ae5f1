/*
 * Shows the duo's state on the main menu. ShowLayout picks the visible pieces for one of three
 * states, ShowStatus fills the partner's balloon, and SetReady switches the play and costume
 * buttons between two looks. They change only what this player sees; telling the partner is left
 * to SendStatus.
 */
using PimHoblins.Account;
using PimHoblins.Frontend;
using PimHoblins.Theme;

namespace PimHoblins.Online;

// What the duo looks like on the main menu: the partner's corner, and the play button as a ready switch.
public sealed partial class DuoFriendsScrollerController
{
    private const float UnseenScale = 0.001f;

    private static readonly Color playColorNotReady1 = new(1, 0.9254902f, 0.254902f, 1);
    private static readonly Color playColorNotReady2 = new(1, 0.8117647f, 0.145098f, 1);
    private static readonly Color playColorReady1 = new(0.497953f, 0.5660378f, 0.3017088f, 1);
    private static readonly Color playColorReady2 = new(0.6323327f, 0.6415094f, 0.3600926f, 1);
    private static readonly Color playReadyText = new(0.8867924f, 0.8864078f, 0.6065326f, 1);
    private static readonly Color shamesReadyText = new(0.6980392f, 0.7803922f, 0.8392157f, 1);

    public required Entity addFriendButton;
    public required MenuUICharacterController characterController;
    public required ThemeButton playButton;
    public required ThemeButton shameButton;
    public required Sprite shamesSpriteNotReady;
    public required Sprite shamesSpriteReady;
    public required Entity readyBG;

    public Entity cancelFriendInviteButton = null!;
    public Entity showProfileButton = null!;
    public Entity friendProfile = null!;
    public Entity invitedFriendName = null!;
    public Entity chatBalloon = null!;
    public BarFillerController friendRankController = null!;
    public BadMessageUI badMessageUI = null!;

    private enum DuoState
    {
        NoPartner,
        InviteSent,
        Connected,
    }

    private LoggedFriend loggedFriend => friendsScrollerController.loggedFriendMainMenu;

    /// <summary>Opens or closes the card with the partner's name and the button that ends the duo.</summary>
    public void ShowFriendProfile()
    {
        friendProfile.Child("Body/Text").Get<Label>().Text = connectedFriend.friendName;
        // Finishing a running tween without its callback makes a second tap reverse the first. A
        // card caught closing jumps to scale 0.001 but stays active, so the test below fails and
        // it opens again; one caught opening jumps to 1 and closes.
        friendProfile.CompleteTweens(withCallbacks: false);
        if (friendProfile.Active && friendProfile.LocalScale.X > 0.5f)
        {
            friendProfile.TweenScale(UnseenScale, 1).ElasticOut(0.3f, 1).OnComplete(() => friendProfile.Active = false);
        }
        else
        {
            PopIn(friendProfile, 1).ElasticOut(0.3f, 1);
        }
    }

    private static Tween PopIn(Entity piece, float seconds)
    {
        // Running tweens are stopped first, so that an older one does not work against the new
        // scale. The tween is returned for the caller to choose its easing.
        piece.KillTweens();
        piece.Active = true;
        piece.LocalScale = new Vector2(UnseenScale);
        return piece.TweenScale(1, seconds);
    }

    private void ShowLayout(DuoState state)
    {
        // Must come before the buttons change, as showProfileButton still tells the former state
        // here. The sound thus plays when the duo begins, and not again at each update from the
        // partner.
        if (state == DuoState.Connected && !showProfileButton.Active)
        {
            Host.Audio.Play(UiSounds.Join);
        }

        addFriendButton.Active = state == DuoState.NoPartner;
        cancelFriendInviteButton.Active = invitedFriendName.Active = state == DuoState.InviteSent;
        showProfileButton.Active = friendRankController.Entity.Active = state == DuoState.Connected;
        // Each call closes the card, even when the state stays the same.
        friendProfile.Active = false;
        invitedFriendName.Child("text").Get<Label>().Text = connectedFriend.friendName;
        loggedFriend.SetCanShow(state == DuoState.NoPartner);
    }

    private void ShowStatus(string status)
    {
        // An empty status hides the balloon, which is how a partner's "ready!" is taken down
        // again.
        chatBalloon.Active = status != "";
        if (chatBalloon.Active)
        {
            // Only the two known statuses are translation terms; other text is shown as it came.
            chatBalloon.Child("Body/text").Get<Label>().Text =
                status is ReadyStatus or ChoosingStatus ? Localization.Translate(status) : status;
            PopIn(chatBalloon, 0.6f).ElasticOut(1, 0.5f);
        }
    }

    /// <summary>
    /// Sets the flag that CheckReadiness reads together with the looks, so the two cannot drift
    /// apart. It sends nothing: PlayPressed does that itself.
    /// </summary>
    private void SetReady(bool ready)
    {
        isReady = readyBG.Active = ready;
        playButton.Face.Color = ready ? playColorReady1 : playColorNotReady1;
        playButton.Face.GradientTo = ready ? playColorReady2 : playColorNotReady2;
        playButton.Label.Term(ready ? "duoReady" : "play").Tinted(ready ? playReadyText : Color.White);
        shameButton.Face.Color = ready ? Tone.Locked : Tone.Purple;
        shameButton.Icon!.Sprite = ready ? shamesSpriteReady : shamesSpriteNotReady;
        shameButton.Entity.Child("Caption").Get<Label>().Color = ready ? shamesReadyText : Color.White;
    }
}
