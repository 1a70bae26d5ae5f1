namespace PimHoblins.Services;

/// <summary>The outcome of a web request: status 0 when no answer came, and an error text unless it succeeded.</summary>
public sealed record WebReply(int Status, string Body, string? Error)
{
    /// <summary>How long the server asked to be left alone before the request is made again, when it said.</summary>
    public TimeSpan? RetryAfter { get; init; }
}
