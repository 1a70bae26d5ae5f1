/*
 * Appends each event as one JSON line to a file in the profile folder. The public methods differ
 * only in the kind and name they hand to Write, which stamps the time, trims a file that nears its
 * limit, then appends. An I/O or access error costs the event and leaves a log warning.
 */
using System.Text.Json;
using System.Text.Json.Serialization;
using PimHoblins.Engine;

namespace PimHoblins.Services;

/// <summary>Analytics and attribution, as JSON lines in a file of the profile folder. Nothing leaves the machine.</summary>
public sealed class Analytics(string profileFolder, bool startedByLink, Clock clock, GameLog log)
{
    public const int MaxFileBytes = 128 * 1024;

    /// <summary>
    /// Enum values among the parameters are written as names, not numbers.
    /// </summary>
    private readonly JsonSerializerOptions json = new() { Converters = { new JsonStringEnumConverter() } };

    public string FilePath { get; } = Path.Combine(profileFolder, "analytics.jsonl");

    /// <summary>Records a custom event.</summary>
    public void Send(string name, params (string Key, object? Value)[] parameters) => Write("custom", name, parameters);

    public void Send(StandardEvent standard, params (string Key, object? Value)[] parameters) =>
        Write("standard", standard.ToString(), parameters);

    /// <summary>Records that the game was started, and whether a link led to it.</summary>
    public void StartAttribution() => Write("attribution", "Launch", [("source", startedByLink ? "link" : "direct")]);

    private void Write(string kind, string name, (string Key, object? Value)[] parameters)
    {
        // Keys must be unique: a repeated one throws here, outside the try, and reaches the
        // caller.
        var entry = new { time = clock.UtcNow, kind, name, parameters = parameters.ToDictionary() };
        var line = JsonSerializer.Serialize(entry, json);
        try
        {
            Directory.CreateDirectory(profileFolder);
            if (File.Exists(FilePath) && new FileInfo(FilePath).Length + line.Length >= MaxFileBytes)
            {
                // Keeps the newer half by line count, rounded down: of 5 lines the last 2 stay.
                var lines = File.ReadAllLines(FilePath);
                File.WriteAllLines(FilePath, lines.TakeLast(lines.Length / 2));
            }

            File.AppendAllLines(FilePath, [line]);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            log.Warning($"Cannot write {FilePath}: {error.Message}");
        }
    }
}
