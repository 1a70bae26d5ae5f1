using System.CommandLine;
using System.CommandLine.Invocation;

namespace PimHoblins.Desktop;

/// <summary>Runs a command, answering a mistake in its arguments with one line instead of the whole help.</summary>
public static class OneLineErrors
{
    private const int BadArguments = 2;

    public static int Run(this Command command, string[] arguments, TextWriter errors)
    {
        var parsed = command.Parse(arguments);
        if (parsed.Action is ParseErrorAction)
        {
            errors.WriteLine($"{parsed.Errors[0].Message} See --help.");
            return BadArguments;
        }

        return parsed.Invoke(new InvocationConfiguration
        {
            Error = errors,
            EnableDefaultExceptionHandler = false,
            ProcessTerminationTimeout = null,
        });
    }
}
