namespace PimHoblins.Services;

/// <summary>A link that opened the game, with the metadata it carried or the reason it could not be read.</summary>
public sealed record OpenedLink(string Address, string Query, IReadOnlyDictionary<string, string> Metadata, string? Error);
