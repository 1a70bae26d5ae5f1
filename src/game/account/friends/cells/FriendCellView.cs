using PimHoblins.Player;

namespace PimHoblins.Account;

/// <summary>A list cell with a player's name and portrait. Cells are reused: a button acts on the player shown last.</summary>
public abstract class FriendCellView : Component
{
    public Label friendName = null!;
    public Image friendChar = null!;
    public ColorsChanger colorChanger = null!;

    protected FriendScrollerData friendScrollerData = null!;

    protected void Show(FriendScrollerData friend)
    {
        friendScrollerData = friend;
        friendName.Text = friend.friendName;
        Portraits.Draw(friendChar, colorChanger, friend.shameID, friend.colorID);
    }

    /// <summary>Calls a backend function about the player shown, who may have scrolled away by the time it answers.</summary>
    protected void Call(string function, Action<FriendScrollerData> onSuccess, string analyticsEvent)
    {
        var (friend, services) = (friendScrollerData, GameServices.Current);
        services.Backend.CallFunction(function, new { friendId = friend.friendID }, Succeed, error => Log.Debug(error.Report));

        void Succeed(JsonData _)
        {
            onSuccess(friend);
            services.Analytics.Send(analyticsEvent);
        }
    }
}
