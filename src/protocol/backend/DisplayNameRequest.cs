namespace PimHoblins.Protocol;

/// <summary>Asks for the name that other players will see.</summary>
public sealed record DisplayNameRequest(string DisplayName);
