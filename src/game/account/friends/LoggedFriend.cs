namespace PimHoblins.Account;

/// <summary>The balloon on the main menu that names the best-ranked friend who is online.</summary>
public sealed class LoggedFriend : Component
{
    public required Entity chat;
    public required Label friendNameText;

    private bool canShowBalloonChat = true;

    public void SetFriendName(string name)
    {
        if (canShowBalloonChat && name == "" && chat.Active)
        {
            chat.KillTweens();
            chat.TweenScale(0.01f, 0.6f).OnComplete(() => chat.Active = false);
        }
        else if (canShowBalloonChat && name != "" && name != friendNameText.Text)
        {
            PopIn();
        }

        friendNameText.Text = name;
    }

    public void SetCanShow(bool allowed)
    {
        canShowBalloonChat = allowed;
        if (allowed && friendNameText.Text != "")
        {
            PopIn();
        }
        else
        {
            chat.Active = false;
        }
    }

    // The pulse is on the balloon's parent, where it cannot undo a pop or a shrink.
    protected override void Start() => Tween.Sequence(this)
        .Then(Entity.PunchScale(new Vector2(0, -0.3f), 0.8f, vibrato: 1, elasticity: 0.5f))
        .ThenWait(2.5f)
        .Loops(Tween.Forever);

    private void PopIn()
    {
        chat.KillTweens();
        chat.LocalScale = new Vector2(0.001f);
        chat.Active = true;
        chat.TweenScale(1, 0.8f).ElasticOut(1, 0.5f);
    }
}
