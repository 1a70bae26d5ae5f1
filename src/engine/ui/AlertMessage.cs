namespace PimHoblins.Engine;

/// <summary>What an alert says, and the texts of its buttons.</summary>
public sealed record AlertMessage(string Title, string Message, IReadOnlyList<string> Buttons);
