/*
 * Slides a card into view with the inviter's name and portrait and a line chosen by the kind of
 * invitation. Both loading methods end in Load, which notes the router and the kind before it
 * shows the card. Refusing only slides the card back, while accepting needs that noted pair to
 * mark the invitation as waiting again before the scene is left.
 */
using PimHoblins.Frontend;
using PimHoblins.Player;
using PimHoblins.Theme;

namespace PimHoblins.Account;

/// <summary>Announces an invitation outside the main menu. Accepting leads to the menu, which asks in full.</summary>
public sealed class MessageBanner : SceneManager
{
    /// <summary>The share of its height that the banner travels.</summary>
    public const float Travel = 0.8f;

    private const float SlideSeconds = 0.5f;

    public required Label text;
    public required Image friendChar;
    public required ColorsChanger colorChanger;

    private MessageListener messageListener = null!;
    private MessageReceived messageReceived;
    private float initialPosition;

    public void LoadFromScriptMessage(MessageReceived kind, PushedMessage message, MessageListener router)
    {
        // An incomplete message changes nothing: the banner keeps its position, text, router and
        // kind.
        if (Inviter.Of(message) is { } inviter)
        {
            Load(kind, inviter, router);
        }
    }

    public void LoadFromScriptData(MessageReceived kind, JsonData reply, MessageListener router) =>
        Load(kind, Inviter.Of(reply), router);

    public void Show()
    {
        // Measured from the resting position, not the current one, so a second Show while the
        // banner is out moves it no further. A height of 100 gives a travel of 80.
        SlideTo(initialPosition + Travel * this.Rect().Height);
        Host.Audio.Play(UiSounds.Notify);
    }

    public void Hide() => SlideTo(initialPosition);

    public void AcceptMessage()
    {
        // Must come before the scene is left: the listener cleared the kind when it routed the
        // invitation here, and the menu is offered only what is marked as waiting.
        messageListener.SaveMessage(messageReceived);

        // On an online result screen the player is still in the match's room.
        if (Room.IsInRoom)
        {
            Room.Disconnect();
        }

        ReturnButtonPressed();
    }

    public void RefuseMessage() => Hide();

    public void CancelMessage() => Hide();

    protected override void OnCreate() => initialPosition = Entity.LocalPosition.Y;

    private void Load(MessageReceived kind, Inviter inviter, MessageListener router)
    {
        (messageListener, messageReceived) = (router, kind);
        text.Term = kind switch
        {
            MessageReceived.duoMatchInviteMessage => "friendInvitingPlayTogehter",
            MessageReceived.friendlyMatchInviteMessage => "friendInvitingForMatch",
            MessageReceived.NewFriendInvite => "newFriendRequest",
            _ => text.Term,
        };
        text.SetParameter("DISPLAYNAME", inviter.DisplayName);
        Portraits.Draw(friendChar, colorChanger, inviter.ShameID, inviter.ColorID);
        Show();
    }

    private void SlideTo(float y)
    {
        // Ends a slide still under way, so that a quick Show and Hide never pull the same Y two
        // ways.
        Entity.CompleteTweens(withCallbacks: false);
        Entity.TweenLocalY(y, SlideSeconds);
    }
}
