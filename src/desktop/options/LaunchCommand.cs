/*
 * Declares the options and turns a parsed command line into one LaunchOptions for the launch
 * delegate, whose result becomes the exit code. --server and --size have parsers of their own,
 * which report bad text as a parse error, so the delegate is not reached with it.
 */
using System.CommandLine;
using System.CommandLine.Parsing;

namespace PimHoblins.Desktop;

/// <summary>The game's command line.</summary>
public sealed class LaunchCommand : RootCommand
{
    public LaunchCommand(Func<LaunchOptions, int> launch) : base("Pim Hoblins: bounce, steer, stomp.")
    {
        var profile = Option<string>("--profile", "DIR", "Keep settings and the account's secrets in this folder.");
        var server = Option<Uri>("--server", "URL", "Play on this server instead of the one on this machine.");
        var link = Option<string>("--link", "URL", "Open a friend's invite link.");
        var size = new SizeOption("The window's size.");
        var scene = Option<string>("--scene", "NAME", "Start in this scene.");
        var verbose = new Option<bool>("--verbose") { Description = "Log everything, not only warnings and errors." };
        server.CustomParser = ParseServer;

        foreach (var option in new Option[] { profile, server, link, size, scene, verbose })
        {
            Add(option);
        }

        // An option left out arrives as null, or as false for --verbose. Seed is not set here and
        // so keeps its random default.
        SetAction(parsed => launch(new LaunchOptions
        {
            Profile = parsed.GetValue(profile),
            Server = parsed.GetValue(server),
            Link = parsed.GetValue(link),
            Size = parsed.GetValue(size),
            Scene = parsed.GetValue(scene),
            Verbose = parsed.GetValue(verbose),
        }));
    }

    private static Option<T> Option<T>(string name, string valueName, string description) =>
        new(name) { HelpName = valueName, Description = description };

    /// <summary>Reads a server's address, which must be a web address.</summary>
    public static Uri? ParseServer(ArgumentResult argument)
    {
        var text = argument.Tokens[0].Value;
        // The scheme test matters for text such as "localhost:47700", which does parse as an
        // absolute address, with "localhost" as its scheme.
        if (Uri.TryCreate(text, UriKind.Absolute, out var address) && address.Scheme is "http" or "https")
        {
            return address;
        }

        // The error is what tells bad text from an absent option, as both give null.
        argument.AddError($"--server takes an address such as http://192.168.1.20:47700, not '{text}'.");
        return null;
    }
}
