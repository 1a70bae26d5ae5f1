namespace PimHoblins.Services;

/// <summary>How a game reaches rooms, chat and pushed messages. Without one on the host, every connection fails.</summary>
/// <param name="Transport">The way to the server.</param>
/// <param name="RequestTicket">Fetches a single-use ticket and answers on the game's thread, with null on failure.</param>
/// <param name="IsToldToWait">Whether the server has asked the game to wait before it asks again, and the wait is not over.</param>
public sealed record RealtimeAccess(
    IRealtimeTransport Transport, Action<Action<string?>> RequestTicket, Func<bool>? IsToldToWait = null);
