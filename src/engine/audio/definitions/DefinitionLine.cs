using System.Globalization;

namespace PimHoblins.Engine;

/// <summary>One line of an audio definition: <c>keyword word... field=value... : notes</c>.</summary>
internal sealed class DefinitionLine
{
    private readonly string place;
    private readonly Dictionary<string, string> unreadFields = [];

    private DefinitionLine(string place, string text)
    {
        this.place = place;
        var halves = text.Split(':', 2);
        var tokens = Split(halves[0]);
        Keyword = tokens.FirstOrDefault("");
        Words = [.. tokens.Skip(1).Where(token => !token.Contains('='))];
        Bars = halves.Length > 1 ? [.. halves[1].Split('|').Select(Split).Where(bar => bar.Length > 0)] : [];
        foreach (var field in tokens.Skip(1).Select(token => token.Split('=', 2)).Where(field => field.Length == 2))
        {
            if (!unreadFields.TryAdd(field[0], field[1]))
            {
                throw Error($"'{field[0]}' is given twice");
            }
        }
    }

    public string Keyword { get; }

    public string[] Words { get; }

    /// <summary>What follows the colon, cut into bars at each '|' and into steps at each space.</summary>
    public string[][] Bars { get; }

    /// <summary>The indented lines below this one.</summary>
    public List<DefinitionLine> Body { get; } = [];

    public string Name => Words.Length == 1 ? Words[0] : throw Error($"'{Keyword}' takes one name");

    /// <summary>The unindented lines of a file. A line that begins with '|' continues the notes of the one above.</summary>
    public static List<DefinitionLine> Parse(string file, string text)
    {
        var blocks = new List<DefinitionLine>();
        var lines = text.Split('\n').Select(line => line.Split("//")[0].TrimEnd()).ToArray();
        for (var index = 0; index < lines.Length; index++)
        {
            var place = $"{file}, line {index + 1}";
            var whole = lines[index];
            while (index + 1 < lines.Length && lines[index + 1].TrimStart().StartsWith('|'))
            {
                whole += lines[++index];
            }

            if (whole.Length > 0)
            {
                var siblings = char.IsWhiteSpace(whole[0]) && blocks.Count > 0 ? blocks[^1].Body : blocks;
                siblings.Add(new DefinitionLine(place, whole));
            }
        }

        return blocks;
    }

    public float Number(string field, float fallback, float min = 0, float max = 60) =>
        Numbers(field, min, max, count: 1).FirstOrDefault(fallback);

    /// <summary>A comma-separated field, empty when absent. A note name stands for its frequency.</summary>
    public float[] Numbers(string field, float min, float max, int? count = null)
    {
        if (!unreadFields.Remove(field, out var text))
        {
            return [];
        }

        var values = text.Split(',').Select(ParseNumber).ToArray();
        if (count is not null && values.Length != count)
        {
            throw Error($"'{field}' takes {count} number(s), not '{text}'");
        }

        return values.All(value => value >= min && value <= max)
            ? values
            : throw Error($"'{field}' must be from {min} to {max}, not '{text}'");
    }

    /// <summary>Call once every known field has been read, so that a misspelt one is not silently ignored.</summary>
    public void RejectUnreadFields()
    {
        if (unreadFields.Count > 0)
        {
            throw Error($"unknown field '{unreadFields.Keys.First()}'");
        }
    }

    public Exception Error(string problem) => new ContentException($"{place}: {problem}");

    private static float ParseNumber(string text)
    {
        if (float.TryParse(text, CultureInfo.InvariantCulture, out var number))
        {
            return number;
        }

        return Notes.Parse(text) is { } key ? Notes.Frequency(key) : float.NaN;
    }

    private static string[] Split(string text) => text.Split([' ', '\t'], StringSplitOptions.RemoveEmptyEntries);
}
