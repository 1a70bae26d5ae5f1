namespace PimHoblins.Account;

/// <summary>The game's one point of contact with the player's account. It lives for the whole run.</summary>
public sealed partial class OnlineAccountManager : RoomComponent
{
    public ConnectedFriendsController connectedFriendsController = null!;

    public static OnlineAccountManager instance => GameHost.Current.Get<OnlineAccountManager>();

    private GameServices Services => Host.Get<GameServices>();
    private BackendClient Backend => Services.Backend;

    protected override void OnCreate()
    {
        Host.Add(this);
        Services.Video.Initialize();
    }
}
