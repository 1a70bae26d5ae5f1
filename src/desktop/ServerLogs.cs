using Microsoft.Extensions.Logging;

namespace PimHoblins.Desktop;

/// <summary>Sends every category of an in-process server's log to one logger.</summary>
public sealed class ServerLogs(ILogger log) : ILoggerFactory
{
    public ILogger CreateLogger(string categoryName) => log;

    public void AddProvider(ILoggerProvider provider) => throw new NotSupportedException("The one logger is given up front.");

    public void Dispose()
    {
        // The logger belongs to whoever gave it.
    }
}
