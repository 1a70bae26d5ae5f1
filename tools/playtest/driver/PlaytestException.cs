namespace PimHoblins.Playtest;

/// <summary>A run went wrong: an error was logged, something never happened, or a button could not be pressed.</summary>
public sealed class PlaytestException(string message) : Exception(message);
