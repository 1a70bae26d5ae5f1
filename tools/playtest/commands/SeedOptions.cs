using System.CommandLine;

namespace PimHoblins.Playtest;

/// <summary>The options --seed and --seeds, of a command that plays the same thing once for each seed.</summary>
public sealed class SeedOptions(Option<int> first, Option<int> count)
{
    public IEnumerable<int> In(ParseResult arguments) =>
        Enumerable.Range(arguments.GetValue(first), Math.Max(1, arguments.GetValue(count)));
}
