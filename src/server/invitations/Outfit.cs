namespace PimHoblins.Server;

/// <summary>The catalogue positions of a costume and a colour, as the decimal texts that events carry.</summary>
internal sealed record Outfit(string Costume, string Color);
