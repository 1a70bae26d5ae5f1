namespace PimHoblins.Protocol;

/// <summary>A session, and who it belongs to. A new account has no display name yet.</summary>
public sealed record LoginReply(string Session, string PlayerId, string? DisplayName);
