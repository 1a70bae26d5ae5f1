namespace PimHoblins.Server;

/// <summary>An account as other players may see it.</summary>
internal sealed record Player(string Id, string? DisplayName, Progress Progress);
