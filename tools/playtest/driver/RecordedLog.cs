using System.Collections.Concurrent;
using Microsoft.Extensions.Logging;

namespace PimHoblins.Playtest;

/// <summary>Keeps what is logged, for a run to be judged by.</summary>
public sealed class RecordedLog : ILogger
{
    private readonly ConcurrentQueue<string> lines = new();
    private readonly ConcurrentQueue<string> errors = new();

    /// <summary>Every message of every level, in order.</summary>
    public IReadOnlyCollection<string> Lines => lines;

    public bool ToleratesErrors { get; set; }

    /// <summary>The errors logged since the last call; taking them keeps them from failing the run.</summary>
    public List<string> TakeErrors()
    {
        var taken = new List<string>();
        while (errors.TryDequeue(out var error))
        {
            taken.Add(error);
        }

        return taken;
    }

    /// <summary>Drops the lines so far, which a long run would otherwise pile up.</summary>
    public void Forget() => lines.Clear();

    public void FailOnErrors()
    {
        if (!errors.IsEmpty && !ToleratesErrors)
        {
            throw new PlaytestException($"An error was logged: {string.Join(Environment.NewLine, TakeErrors())}");
        }
    }

    public IDisposable? BeginScope<TState>(TState state) where TState : notnull => null;

    public bool IsEnabled(LogLevel logLevel) => logLevel >= LogLevel.Debug;

    public void Log<TState>(
        LogLevel logLevel, EventId eventId, TState state, Exception? exception, Func<TState, Exception?, string> formatter)
    {
        var line = formatter(state, exception);
        lines.Enqueue(line);
        if (logLevel >= LogLevel.Error)
        {
            errors.Enqueue(exception == null ? line : $"{line}{Environment.NewLine}{exception}");
        }
    }
}
