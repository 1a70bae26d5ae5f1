namespace PimHoblins.Account;

// Fetching the lists: the listing first, then the portraits page by page. The old rows stay until the new ones are whole.
public sealed partial class FriendsScrollerController
{
    private int latestLoad;

    /// <summary>The latest load failed: until one succeeds, nobody's rows or presence can be trusted.</summary>
    private bool lastLoadFailed;

    /// <summary>Whether the server is out of reach, so that what the lists hold may be long out of date.</summary>
    private bool IsCutOff => lastLoadFailed || Account.IsChatLost;

    private void LoadFriendsData()
    {
        var load = ++latestLoad;
        Ask(load, "GetFriendsList", null, reply =>
        {
            var pageSize = reply["friendsSearchLimit"].Number;
            var listing = reply["friendsList"].Members.Select(ReadFriend).ToList();
            if (listing is [] || pageSize <= 0)
            {
                DefineFriends([]);
            }
            else
            {
                LoadPage(load, listing, page: 0, pages: (int)Math.Ceiling(listing.Count / pageSize));
            }
        });
    }

    private void LoadPage(int load, List<FriendScrollerData> listing, int page, int pages) =>
        Ask(load, "GetCustomFriendsData", new { friendsRange = page }, reply =>
        {
            foreach (var (friendID, outfit) in reply["friendsList"].Members)
            {
                if (listing.Find(friend => friend.friendID == friendID) is { } friend)
                {
                    (friend.shameID, friend.colorID) = (outfit["LAST_SHAME_PLAYED"].Int, outfit["LAST_COLOR_PLAYED"].Int);
                }
            }

            if (page + 1 < pages)
            {
                LoadPage(load, listing, page + 1, pages);
            }
            else
            {
                DefineFriends(listing);
            }
        });

    /// <summary>The menu asks several times in a row; only the answers to the latest asking count.</summary>
    private void Ask(int load, string function, object? parameters, Action<JsonData> onReply)
    {
        GameServices.Current.Backend.CallFunction(function, parameters, Answered, Failed);

        void Answered(JsonData reply)
        {
            if (Exists && load == latestLoad)
            {
                onReply(reply);
            }
        }

        void Failed(BackendError error)
        {
            Log.Debug(error.Report);
            if (Exists && load == latestLoad)
            {
                lastLoadFailed = true;
                ShowRows();
            }
        }
    }

    private static FriendScrollerData ReadFriend((string Key, JsonData Value) entry) => new()
    {
        friendID = entry.Key,
        friendName = entry.Value["displayName"].Text ?? "",
        status = entry.Value["status"].Text ?? "",
        inviteSender = entry.Value["inviteSender"].Text ?? "",
        rankName = entry.Value["rankName"].Text ?? "",
        rank = entry.Value["rank"].Int,
    };

    private void DefineFriends(List<FriendScrollerData> listing)
    {
        lastLoadFailed = false;
        var friends = listing.FindAll(player => player.status == FriendScrollerData.Accepted);
        _friendsData = [.. friends];
        _inviteFriendsData = listing.FindAll(player =>
            player is { status: FriendScrollerData.Pending, inviteSender: FriendScrollerData.SentByThem });
        Account.chatClient?.WatchFriends(friends.Select(friend => friend.friendID));
        SortFriends();
        ReloadFriendsScrollers(showFriends: true);
    }
}
