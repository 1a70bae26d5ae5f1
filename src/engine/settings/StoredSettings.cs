/*
 * Keeps keyed values in a JSON object in memory and, when given a path, carries each change to a
 * file. Getters read memory alone, while Write, which skips equal values, and Delete both end in
 * Save. Save lays the keys in unsaved over the file's present content, so what another process
 * wrote under other keys survives. Those keys are forgotten only once the new file is in place.
 */
using System.Text.Json;
using System.Text.Json.Nodes;

namespace PimHoblins.Engine;

/// <summary>Values kept between runs. A missing value, or one of another type, reads as the fallback.</summary>
public sealed class StoredSettings
{
    private readonly JsonObject values = [];
    private readonly HashSet<string> unsaved = [];
    private readonly string? path;
    private readonly Action<string>? warn;

    /// <summary>Settings that live in memory only.</summary>
    public StoredSettings()
    {
    }

    /// <summary>Settings in a JSON file, saved at every change. A damaged file is set aside.</summary>
    public StoredSettings(string path, Action<string> warn)
    {
        (this.path, this.warn) = (path, warn);
        if (!File.Exists(path))
        {
            return;
        }

        try
        {
            values = Load(path);
        }
        catch (JsonException)
        {
            // Takes the first free number: with .damaged-1 present the file becomes .damaged-2, so
            // an earlier copy is not overwritten. The settings then start out empty.
            var aside = Enumerable.Range(1, int.MaxValue)
                .Select(number => $"{path}.damaged-{number}")
                .First(name => !File.Exists(name));
            File.Move(path, aside);
            warn($"The settings file is damaged and was set aside as {aside}.");
        }
    }

    public bool Has(string key) => values.ContainsKey(key);

    public int GetInt(string key, int fallback = 0) => Read(values[key], fallback);

    public float GetFloat(string key, float fallback = 0) => Read(values[key], fallback);

    public string GetString(string key, string fallback = "") => Read(values[key], fallback);

    /// <summary>Booleans are stored as the numbers 1 and 0.</summary>
    public bool GetBool(string key, bool fallback = false) => GetInt(key, fallback ? 1 : 0) == 1;

    /// <summary>
    /// Length and positions are kept: [1, "x", 3] reads as 1, 0, 3. A missing key or a value that
    /// is not an array gives an empty array.
    /// </summary>
    public int[] GetInts(string key) => values[key] is JsonArray array ? [.. array.Select(item => Read(item, 0))] : [];

    public bool[] GetBools(string key) => Array.ConvertAll(GetInts(key), number => number == 1);

    public void Set(string key, int value) => Write(key, value);

    public void Set(string key, float value) => Write(key, value);

    public void Set(string key, string value) => Write(key, value);

    public void Set(string key, bool value) => Set(key, value ? 1 : 0);

    public void Set(string key, int[] items) => Write(key, new JsonArray([.. items.Select(item => (JsonNode)item)]));

    public void Set(string key, bool[] items) => Set(key, Array.ConvertAll(items, item => item ? 1 : 0));

    public void Delete(string key)
    {
        values.Remove(key);
        Save(key);
    }

    private static JsonObject Load(string path)
    {
        var strict = new JsonDocumentOptions { AllowDuplicateProperties = false };
        // A root that is not an object, such as [] or null, raises the same exception as bad
        // syntax or a repeated key, so callers handle one kind of damage.
        return JsonNode.Parse(File.ReadAllText(path), documentOptions: strict) as JsonObject ?? throw new JsonException();
    }

    private static T Read<T>(JsonNode? node, T fallback) =>
        node is JsonValue value && value.TryGetValue(out T? read) ? read : fallback;

    private void Write(string key, JsonNode value)
    {
        if (!JsonNode.DeepEquals(values[key], value))
        {
            values[key] = value;
            Save(key);
        }
    }

    /// <summary>Writes beside the file and then swaps, so that a crash leaves the old file or the new, never half.</summary>
    private void Save(string changedKey)
    {
        if (path is null)
        {
            return;
        }

        unsaved.Add(changedKey);
        try
        {
            // The process id keeps two running games from writing to the same draft.
            var draft = $"{path}.{Environment.ProcessId}.new";
            using (var file = File.Create(draft))
            {
                using (var writer = new Utf8JsonWriter(file, new JsonWriterOptions { Indented = true }))
                {
                    WithChanges(path).WriteTo(writer);
                }

                // The writer is disposed by now, so its buffer has reached the file. The content
                // must be on disk before the move makes it the settings file.
                file.Flush(flushToDisk: true);
            }

            File.Move(draft, path, overwrite: true);
            // Skipped when saving fails: if A could not be saved, a later change to B writes both.
            unsaved.Clear();
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            warn?.Invoke($"The settings could not be saved: {exception.Message}");
        }
    }

    /// <summary>The file as it is now with this game's changes: a second game on the profile may have written to it.</summary>
    private JsonObject WithChanges(string file)
    {
        JsonObject stored;
        try
        {
            stored = Load(file);
        }
        catch (Exception exception) when (exception is FileNotFoundException or JsonException)
        {
            // With nothing usable to merge into, the values in memory become the whole file.
            return values;
        }

        foreach (var key in unsaved)
        {
            // An unsaved key without a value in memory was deleted, so it must leave the file too.
            if (values[key] is { } value)
            {
                // A JSON node can have only one parent, and this one still belongs to values.
                stored[key] = value.DeepClone();
            }
            else
            {
                stored.Remove(key);
            }
        }

        return stored;
    }
}
