namespace PimHoblins.Playtest;

/// <summary>What a <see cref="MonkeyRun"/> reached, and what went wrong on the way.</summary>
/// <param name="WaysHome">How often a monkey found its way back to the menu when asked to.</param>
/// <param name="Faults">Each different error or dead end, with what led to it.</param>
/// <param name="Refused">How many requests the server refused for want of room in a bucket.</param>
/// <param name="BusiestMinutes">The most that one bucket of each kind was asked in a minute of the server's clock.</param>
public sealed record MonkeyResult(
    IReadOnlyCollection<string> Scenes,
    IReadOnlyCollection<string> Buttons,
    IReadOnlyDictionary<string, int> Matches,
    int WaysHome,
    IReadOnlyCollection<string> Faults,
    int Refused,
    IReadOnlyDictionary<string, int> BusiestMinutes);
