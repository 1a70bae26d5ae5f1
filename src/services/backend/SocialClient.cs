using System.Text.Json;
using PimHoblins.Protocol;

namespace PimHoblins.Services;

/// <summary>Invitation events and the leaderboard, as whoever is signed in to the backend.</summary>
public sealed class SocialClient(BackendClient backend)
{
    /// <summary>Sends an event. The properties of <paramref name="attributes"/> travel under their own names.</summary>
    public void SendEvent(string key, object attributes, Action<EventReply> onReply) => backend.Request<JsonElement>(
        BackendRoutes.Events + Uri.EscapeDataString(key),
        attributes,
        _ => onReply(new EventReply(new Dictionary<string, string>())),
        error => onReply(new EventReply(new Dictionary<string, string> { [error.Key] = error.Message })));

    public void RequestLeaderboard(
        string shortCode, int entryCount, Action<IReadOnlyList<LeaderboardEntry>> onSuccess, Action<BackendError> onFailure) =>
        backend.Request(BackendRoutes.Leaderboard, new LeaderboardRequest(shortCode, entryCount), onSuccess, onFailure);
}
