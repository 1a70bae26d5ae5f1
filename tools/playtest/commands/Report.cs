using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace PimHoblins.Playtest;

/// <summary>A command's output: one JSON object a line, and exit code 1 once any run has failed. Safe across threads.</summary>
public sealed class Report(TextWriter output)
{
    private static readonly JsonSerializerOptions Format = new(JsonSerializerDefaults.Web)
    {
        Converters = { new JsonStringEnumConverter() },
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
    };

    private readonly Lock gate = new();

    public int ExitCode { get; private set; }

    /// <param name="fields">A record or an anonymous object; its property names are written in camelCase.</param>
    public void Add(object fields, bool passed)
    {
        lock (gate)
        {
            output.WriteLine(JsonSerializer.Serialize(fields, Format));
            ExitCode = passed ? ExitCode : 1;
        }
    }
}
