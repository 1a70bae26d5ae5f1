namespace PimHoblins.Services;

/// <summary>The outcome of a web request: status 0 when no answer came, and an error text unless it succeeded.</summary>
public sealed record WebReply(int Status, string Body, string? Error);
