using Microsoft.Extensions.Logging;

namespace PimHoblins.Engine;

/// <summary>The game's log. An error is a fault of ours, and fails a test; bad input from outside is a warning.</summary>
public sealed class GameLog(ILogger logger)
{
    public void Debug(string line) => Write(LogLevel.Debug, line, null);

    public void Warning(string line) => Write(LogLevel.Warning, line, null);

    public void Error(string line) => Write(LogLevel.Error, line, null);

    public void Error(Exception exception) => Write(LogLevel.Error, exception.Message, exception);

    private void Write(LogLevel level, string line, Exception? exception)
    {
        if (logger.IsEnabled(level))
        {
            logger.Log(level, default, line, exception, static (text, _) => text);
        }
    }
}
