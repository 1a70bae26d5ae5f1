namespace PimHoblins.Account;

/// <summary>The player's account, as the backend last described it.</summary>
public sealed partial class OnlineAccountManager : RoomComponent
{
    // How many costumes, illustrations and weekly items are released; 0 until the account data have arrived.
    public int shamesCount;
    public int storiesCount;
    public int weeklyCount;

    public static OnlineAccountManager instance => GameHost.Current.Get<OnlineAccountManager>();

    protected override void OnCreate() => Host.Add(this);
}
