namespace PimHoblins.Account;

/// <summary>A developer's check: asks the room service which of the player's friends it sees, and logs the answer.</summary>
public sealed class FriendMessagesTest : RoomComponent
{
    public void StartTest()
    {
        Room.GameVersion = "1";
        Room.Connect();
    }

    public override void OnConnected()
    {
        Log.Debug($"Region:{Room.Region}");
        GameServices.Current.Backend.CallFunction("GetFriendsList", null, AskAbout, _ => { });
    }

    public override void OnFriendPresence(IReadOnlyDictionary<string, bool> presence)
    {
        foreach (var isOnline in presence.Values)
        {
            Log.Debug(isOnline ? "true" : "false");
        }
    }

    private void AskAbout(JsonData listing)
    {
        var ids = listing["Friends"].Items.Select(friend => friend["friendId"].Text ?? "").ToList();
        ids.ForEach(id => Log.Debug(id));
        Room.AskWhoIsOnline(ids);
    }
}
