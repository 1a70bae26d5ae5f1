namespace PimHoblins.Services;

/// <summary>Why a backend request failed. The status is 0 when the server did not answer.</summary>
public sealed record BackendError(int HttpCode = 0, string Key = "", string Message = "")
{
    internal const string UnreachableKey = "unreachable";

    internal const int TooManyRequests = 429;

    /// <summary>
    /// The connection or the server is at fault, or the server asks for patience, not a fault of the request: trying again
    /// later may work.
    /// </summary>
    public bool IsUnreachable => Key == UnreachableKey || HttpCode >= 500 || HttpCode == TooManyRequests;

    public string Report => $"{HttpCode} {Key}: {Message}";
}
