using System.Globalization;
using System.Text.Json;

namespace PimHoblins.Services;

/// <summary>
/// A JSON value that is safe to read in any way: what is absent, null or of another kind
/// reads as 0, false, no text, the epoch or an empty collection.
/// </summary>
public readonly struct JsonData(JsonElement element)
{
    public bool Exists => element.ValueKind is not (JsonValueKind.Undefined or JsonValueKind.Null);

    public string? Text => element.ValueKind switch
    {
        JsonValueKind.String => element.GetString(),
        JsonValueKind.Number or JsonValueKind.True or JsonValueKind.False => element.GetRawText(),
        _ => null,
    };

    public double Number =>
        double.TryParse(Text, CultureInfo.InvariantCulture, out var value) && double.IsFinite(value) ? value : 0;

    /// <summary>The number, truncated toward zero.</summary>
    public int Int => (int)Number;

    public bool Bool => element.ValueKind == JsonValueKind.True;

    /// <summary>The number taken as milliseconds since 1970, as a UTC time.</summary>
    public DateTime Time => DateTimeOffset.FromUnixTimeMilliseconds(Math.Clamp(
        (long)Math.Round(Number, MidpointRounding.AwayFromZero),
        DateTimeOffset.MinValue.ToUnixTimeMilliseconds(),
        DateTimeOffset.MaxValue.ToUnixTimeMilliseconds())).UtcDateTime;

    public IEnumerable<JsonData> Items =>
        element.ValueKind == JsonValueKind.Array ? element.EnumerateArray().Select(item => new JsonData(item)) : [];

    /// <summary>An object's members, in the order received.</summary>
    public IEnumerable<(string Key, JsonData Value)> Members => element.ValueKind == JsonValueKind.Object
        ? element.EnumerateObject().Select(member => (member.Name, new JsonData(member.Value)))
        : [];

    public JsonData this[string key] =>
        element.ValueKind == JsonValueKind.Object && element.TryGetProperty(key, out var member) ? new JsonData(member) : default;

    /// <exception cref="JsonException">The text is not JSON.</exception>
    public static JsonData Parse(string json) => new(JsonSerializer.Deserialize<JsonElement>(json));

    /// <summary>A new list of an array's texts.</summary>
    public List<string> ToTexts() => [.. Items.Select(item => item.Text ?? "")];

    public override string ToString() => Exists ? element.GetRawText() : "null";
}
