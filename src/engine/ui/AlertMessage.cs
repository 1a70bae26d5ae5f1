namespace PimHoblins.Engine;

/// <summary>What an alert says, and the texts of its buttons.</summary>
/// <param name="IsDangerous">The last button does what cannot be undone, so Enter presses the first.</param>
public sealed record AlertMessage(string Title, string Message, IReadOnlyList<string> Buttons, bool IsDangerous = false);
