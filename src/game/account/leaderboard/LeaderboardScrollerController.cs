/*
 * Requests the leaderboard in Start, turns the answer into rows in Show and then serves them to
 * the list view as its source. The view gets its source only when an answer has arrived.
 */
namespace PimHoblins.Account;

/// <summary>Lists the players with the most online wins. It asks for them once, when it is first shown.</summary>
public sealed class LeaderboardScrollerController : Component, IListSource
{
    public const float RowHeight = 40;

    private const string ShortCode = "REGULAR_HIGH_SCORE";
    private const int EntryCount = 100;

    public required ListView myScroller;
    public required Template leaderboardCellViewPrefab;
    public required Entity emptyNote;

    private List<LeaderboardScrollerData> _data = [];

    public int CellCount(ListView list) => _data.Count;

    public float CellSize(ListView list, int index) => RowHeight;

    public Entity CellAt(ListView list, int index)
    {
        var cell = list.TakeCell<LeaderboardCellView>(leaderboardCellViewPrefab);
        cell.SetData(_data[index]);
        return cell.Entity;
    }

    /// <summary>
    /// A failed request is only logged: rows and empty note stay as they were, and no new attempt
    /// is made.
    /// </summary>
    protected override void Start() => GameServices.Current.Social.RequestLeaderboard(
        ShortCode, EntryCount, Show, _ => Log.Debug("Error Retrieving Leaderboard Data..."));

    private static int WinsOf(LeaderboardEntry entry) => (int)entry.Data.GetValueOrDefault("WINS");

    private void Show(IReadOnlyList<LeaderboardEntry> entries)
    {
        Log.Debug("Found Leaderboard Data...");
        // The answer may come after the window was closed, when the list is gone.
        if (!Exists)
        {
            return;
        }

        // Keeps the order of the answer; nothing is sorted here.
        _data = [.. entries.Select(entry => new LeaderboardScrollerData(entry.UserName, WinsOf(entry)))];
        emptyNote.Active = _data is [];
        myScroller.Source = this;
        myScroller.Reload();
    }
}
