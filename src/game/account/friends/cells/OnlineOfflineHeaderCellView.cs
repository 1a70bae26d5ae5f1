using PimHoblins.Theme;

namespace PimHoblins.Account;

/// <summary>Heads the friends who are online, or those who are not.</summary>
public sealed class OnlineOfflineHeaderCellView : Component
{
    public required Label headerText;
    public required Image lamp;

    public void SetData(string title)
    {
        var isOnline = title == FriendHeaderScrollerData.Online;
        headerText.Term = isOnline ? "online" : "offline";
        lamp.Color = isOnline ? Tone.Green : Tone.Locked;
    }
}
