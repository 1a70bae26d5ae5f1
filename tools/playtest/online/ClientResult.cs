namespace PimHoblins.Playtest;

/// <summary>What one client made of an online match.</summary>
/// <param name="Outcome">"won", "lost", "eliminated" before the end, "left", or left "alone".</param>
/// <param name="Winner">Null for a client that did not see the end.</param>
/// <param name="Scores">Each player's stomps or points, in the room's order, when the match ended for this client.</param>
public sealed record ClientResult(string Name, string Outcome, string? Winner, IReadOnlyList<int> Scores);
