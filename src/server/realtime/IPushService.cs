namespace PimHoblins.Server;

/// <summary>How the backend reaches players whose game is running. Safe to call from any thread, holding any lock.</summary>
public interface IPushService
{
    /// <summary>A player stopped listening for pushed messages. Raised on the network thread.</summary>
    event Action<string>? WentOffline;

    /// <summary>Whether the player is listening for pushed messages.</summary>
    bool IsOnline(string playerId);

    /// <summary>
    /// Sends a message whose fields are texts, whole numbers or arrays of texts. False when the player is offline.
    /// </summary>
    bool Push(string playerId, string code, IReadOnlyDictionary<string, object?> data);

    /// <summary>Closes every connection of a player whose account no longer exists.</summary>
    void Expel(string playerId);
}
