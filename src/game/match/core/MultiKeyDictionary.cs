namespace PimHoblins.Match;

/// <summary>A map with two keys. Reading a first key that is missing gives it an empty inner map.</summary>
public sealed class MultiKeyDictionary<TFirst, TSecond, TValue> where TFirst : notnull where TSecond : notnull
{
    private readonly Dictionary<TFirst, Dictionary<TSecond, TValue>> maps = [];

    public Dictionary<TSecond, TValue> this[TFirst first] => maps.TryGetValue(first, out var map) ? map : maps[first] = [];

    public bool ContainsKey(TFirst first, TSecond second) => maps.TryGetValue(first, out var map) && map.ContainsKey(second);
}
