using PimHoblins.Match;

namespace PimHoblins.Playtest;

/// <summary>Where the monkeys of a run have been.</summary>
internal sealed class Coverage
{
    private readonly Dictionary<string, int> taps = [];

    public SortedSet<string> Scenes { get; } = [];

    /// <summary>How many matches of each kind a monkey saw to their end.</summary>
    public SortedDictionary<string, int> Matches { get; } = [];

    public IReadOnlyCollection<string> Buttons => taps.Keys;

    public int TapsOn(Control control) => taps.GetValueOrDefault(control.Kind);

    public void AddTap(Control control) => taps[control.Kind] = TapsOn(control) + 1;

    public void AddMatch(LevelData match)
    {
        var kind = $"{(match.isOnline ? "online" : "offline")} {match.gameMode} {match.teamMode}";
        Matches[kind] = Matches.GetValueOrDefault(kind) + 1;
    }
}
