using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace PimHoblins.Playtest;

/// <summary>A command's output: one JSON object a line, and exit code 1 once any run has failed. Safe across threads.</summary>
public sealed class Report(TextWriter output, TextWriter errors)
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

    /// <summary>Reports a run that ended early, and explains why.</summary>
    public void AddFailure(object fields, string run, Exception failure)
    {
        Add(fields, passed: false);
        Explain(run, failure is PlaytestException or ContentException ? failure.Message : failure.ToString());
    }

    /// <summary>A line for a person, kept off the JSON.</summary>
    public void Explain(string run, string remark)
    {
        lock (gate)
        {
            errors.WriteLine($"{run}: {remark}");
        }
    }
}
