namespace PimHoblins.Playtest;

/// <summary>What a <see cref="MonkeyRun"/> reached, and what went wrong on the way.</summary>
/// <param name="WaysHome">How often a monkey found its way back to the menu when asked to.</param>
/// <param name="Faults">Each different error or dead end, with what led to it.</param>
public sealed record MonkeyResult(
    IReadOnlyCollection<string> Scenes,
    IReadOnlyCollection<string> Buttons,
    IReadOnlyDictionary<string, int> Matches,
    int WaysHome,
    IReadOnlyCollection<string> Faults);
