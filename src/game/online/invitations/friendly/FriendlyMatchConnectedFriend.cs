/*
 * Shows one seat's occupant, caption and chat balloon. Clear brings the seat to its empty state,
 * and UpdateMessage opens or closes the balloon by the text of a pushed message.
 */
namespace PimHoblins.Online;

/// <summary>One player's seat in a friendly match.</summary>
public sealed class FriendlyMatchConnectedFriend : Component
{
    public required int playerNumber;
    public required Label playerName;
    public required Label text;
    public required Image presentation;
    public required Entity chatBalloon;
    public required Label chatBalloonText;
    public required Button selectShameButton;

    public void Clear()
    {
        presentation.Entity.Active = chatBalloon.Active = selectShameButton.Interactable = false;
        (playerName.Text, text.Text, chatBalloonText.Text) = ("player", $"player {playerNumber}", "");
        // The caption, such as "player 1", stays visible on an empty seat while the portrait is
        // hidden.
        text.Entity.Active = true;
    }

    public void UpdateMessage(PushedMessage message)
    {
        // A message without text becomes "", which closes the balloon.
        chatBalloonText.Text = message.GetString("message") ?? "";
        chatBalloon.Active = chatBalloonText.Text != "";
        if (chatBalloon.Active)
        {
            // Starting from almost nothing makes the balloon pop again even if it was already
            // open.
            chatBalloon.LocalScale = new Vector2(0.01f);
            chatBalloon.TweenScale(1, 0.3f);
        }
    }
}
