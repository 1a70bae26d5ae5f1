namespace PimHoblins.Server;

/// <summary>A friendship or a request for one, seen from one side.</summary>
internal sealed record Relation(string OtherId, bool Accepted, bool AskedByMe);
