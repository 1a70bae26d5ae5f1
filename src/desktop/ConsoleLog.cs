/*
 * Log counts a message of level Error or higher before it applies the level filter, so Errors does
 * not depend on the lowest level shown.
 */
using Microsoft.Extensions.Logging;

namespace PimHoblins.Desktop;

/// <summary>Writes log lines as "level: text" and counts the errors among them.</summary>
public sealed class ConsoleLog(TextWriter output, LogLevel lowest) : ILogger
{
    private int errors;

    public int Errors => errors;

    public IDisposable? BeginScope<TState>(TState state) where TState : notnull => null;

    public bool IsEnabled(LogLevel logLevel) => logLevel >= lowest;

    public void Log<TState>(
        LogLevel logLevel, EventId eventId, TState state, Exception? exception, Func<TState, Exception?, string> formatter)
    {
        if (logLevel >= LogLevel.Error)
        {
            // The embedded server and SDL's sound thread log here too, so a plain increment could
            // lose counts.
            Interlocked.Increment(ref errors);
        }

        if (IsEnabled(logLevel))
        {
            var line = $"{logLevel.ToString().ToLowerInvariant()}: {formatter(state, exception)}";
            // A ContentException adds nothing to the line; any other exception follows it with its
            // type and stack trace.
            output.WriteLine(exception is null or ContentException ? line : $"{line}{Environment.NewLine}{exception}");
        }
    }
}
