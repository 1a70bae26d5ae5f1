namespace PimHoblins.Services;

/// <summary>
/// The custom properties of a room or a member. A value of another type than the one asked for counts as absent.
/// </summary>
public sealed class PropertyTable(Dictionary<string, object> values)
{
    public T Get<T>(string key, T fallback) => TryGet(key, out T value) ? value : fallback;

    public bool TryGet<T>(string key, out T value) => RoomValues.TryRead(values.GetValueOrDefault(key), out value);

    internal void Set(string key, object value) => values[key] = value;
}
