/*
 * Orders, groups and measures the rows for lists of friends. Sort and WithHeaders are meant to run
 * in turn: the first ignores old headers, the second adds fresh ones.
 */
namespace PimHoblins.Account;

/// <summary>What every list of friends does with its rows.</summary>
public static class FriendRows
{
    public const float HeaderHeight = 24;
    public const float FriendHeight = 36.57f;

    /// <summary>Numbers the friends among the rows by rank, highest first, and parts them by presence.</summary>
    public static (List<FriendScrollerData> Online, List<FriendScrollerData> Offline) Sort(IEnumerable<ScrollerData> rows)
    {
        var friends = rows.OfType<FriendScrollerData>()
            .OrderByDescending(friend => friend.rank)
            .ThenBy(friend => friend.friendName, StringComparer.OrdinalIgnoreCase)
            .ToList();
        // Numbers are given before the split, so they run across both groups: online friends may
        // show 1 and 3 while an offline one shows 2.
        for (var i = 0; i < friends.Count; i++)
        {
            friends[i].friendPosition = i + 1;
        }

        return (friends.FindAll(friend => friend.isOnline), friends.FindAll(friend => !friend.isOnline));
    }

    /// <summary>Each group under its header; an empty group has none.</summary>
    public static List<ScrollerData> WithHeaders(List<FriendScrollerData> online, List<FriendScrollerData> offline)
    {
        return [.. Under(FriendHeaderScrollerData.Online, online), .. Under(FriendHeaderScrollerData.Offline, offline)];

        static ScrollerData[] Under(string title, List<FriendScrollerData> friends) =>
            friends is [] ? [] : [new FriendHeaderScrollerData(title), .. friends];
    }

    /// <summary>
    /// Changes the friends in place and leaves the rows where they are, so the caller must sort and
    /// add headers again afterwards. An unknown id changes nothing.
    /// </summary>
    public static void SetPresence(IEnumerable<ScrollerData> rows, string friendID, bool isOnline)
    {
        foreach (var friend in rows.OfType<FriendScrollerData>().Where(friend => friend.friendID == friendID))
        {
            friend.isOnline = isOnline;
        }
    }

    public static float HeightOf(ScrollerData row) => row is FriendHeaderScrollerData ? HeaderHeight : FriendHeight;

    public static Entity TakeHeader(this ListView list, Template template, ScrollerData row)
    {
        var cell = list.TakeCell<OnlineOfflineHeaderCellView>(template);
        // The cast throws for a row that is not a header, so callers must rule out friends first.
        cell.SetData(((FriendHeaderScrollerData)row).title);
        return cell.Entity;
    }
}
