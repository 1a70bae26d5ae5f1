namespace PimHoblins.Desktop;

/// <summary>The game cannot start, for a reason that the player can be told in one line.</summary>
public sealed class StartupException(string message) : Exception(message);
