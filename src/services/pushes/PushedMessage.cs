namespace PimHoblins.Services;

/// <summary>
/// A message from the backend: a code and named fields. A field that is missing, or of another kind, reads as null.
/// </summary>
public sealed record PushedMessage(string Code, IReadOnlyDictionary<string, object> Data)
{
    public string? GetString(string field) => Data.GetValueOrDefault(field) as string;

    public int? GetInt(string field) => Data.GetValueOrDefault(field) as int?;

    public IReadOnlyList<string>? GetStrings(string field) =>
        (Data.GetValueOrDefault(field) as object[])?.OfType<string>().ToArray();
}
