/*
 * Answers a request for the one known board with up to the requested number of accounts, refusing
 * other codes and counts outside the limits.
 */
using PimHoblins.Protocol;

namespace PimHoblins.Server;

/// <summary>The players with the most online wins.</summary>
internal sealed class Leaderboard(Database database)
{
    private const string ShortCode = "REGULAR_HIGH_SCORE";
    private const int MaxEntries = 100;

    public IEnumerable<LeaderboardEntry> Top(LeaderboardRequest request)
    {
        if (request.ShortCode != ShortCode)
        {
            throw Refusal.NotFound("There is no such leaderboard.");
        }

        if (request.EntryCount is < 1 or > MaxEntries)
        {
            throw Refusal.Malformed($"Ask for 1 to {MaxEntries} entries.");
        }

        // Accounts without a win or a name key are left out. The name key settles ties, which
        // keeps the order stable; tied players still get successive ranks.
        var rows = database.Read(sql => sql.Query(
            "SELECT display_name, wins FROM accounts WHERE wins > 0 AND name_key NOT NULL ORDER BY wins DESC, name_key LIMIT @1",
            row => (Name: row.GetString(0), Wins: row.GetInt64(1)),
            request.EntryCount));
        return rows.Select((row, index) =>
            new LeaderboardEntry(index + 1, row.Name, new Dictionary<string, long> { ["WINS"] = row.Wins }));
    }
}
