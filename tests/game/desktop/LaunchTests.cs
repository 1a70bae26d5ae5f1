/*
 * Covers what happens before a game window opens: reading the command line, preparing the profile
 * folder and sharing one embedded server between two windows. The command gets a delegate in place
 * of the game, so its options can be checked without starting one.
 */
using System.Net;
using System.Net.Sockets;
using PimHoblins.Desktop;
using SkiaSharp;

namespace PimHoblins.Tests;

public sealed class LaunchTests
{
    [Theory]
    [InlineData("--fullscreen", "--fullscreen")]
    [InlineData("--size 540", "540")]
    [InlineData("--size 0x960", "0x960")]
    [InlineData("--server file:///etc", "file:///etc")]
    [InlineData("--profile", "--profile")]
    public void A_bad_option_gets_one_line_and_no_game(string arguments, string named)
    {
        var errors = new StringWriter();

        // The delegate throws, so a bad option that got as far as starting the game would fail the
        // test.
        var exitCode = new LaunchCommand(_ => throw new InvalidOperationException()).Run(arguments.Split(' '), errors);

        Assert.NotEqual(0, exitCode);
        // TrimEnd removes the last line break, which would otherwise count as a second, empty
        // line.
        Assert.Contains(named, Assert.Single(errors.ToString().TrimEnd().Split(Environment.NewLine)));
    }

    [Fact]
    public void Options_reach_the_game()
    {
        LaunchOptions? given = null;
        var command = new LaunchCommand(options =>
        {
            given = options;
            return 0;
        });

        command.Run(
            "--profile p --server http://pim.test:1 --link l --size 360x640 --scene s --verbose".Split(' '), TextWriter.Null);

        Assert.Equal(
            ("p", new Uri("http://pim.test:1"), "l", new SKSizeI(360, 640), "s", true),
            (given?.Profile, given?.Server, given?.Link, given?.Size, given?.Scene, given?.Verbose));
    }

    [Fact]
    public void A_profile_folder_that_cannot_be_written_is_refused_by_name()
    {
        using var scratch = new ScratchFolder();
        var file = Path.Combine(scratch.Path, "taken");
        // A file now stands where the folder should go, and the message must name its path.
        File.WriteAllText(file, "");

        Assert.Contains(file, Assert.Throws<StartupException>(() => DataFolders.PrepareProfile(file)).Message);
    }

    [Fact]
    public void The_second_window_joins_the_first_and_takes_over_when_it_closes()
    {
        using var data = new ScratchFolder();
        var log = new RecordedLog();
        var address = FreeAddress();
        using var first = new EmbeddedServer(address, data.Path, log);
        using var second = new EmbeddedServer(address, data.Path, log);

        first.StartUnlessOneAnswers();
        second.StartUnlessOneAnswers();
        Assert.Equal((true, false), (first.IsHosting, second.IsHosting));

        // The second window does not notice this by itself; it takes over when it is next asked to
        // start. The using above disposes the first server again, so Dispose must bear a second
        // call.
        first.Dispose();
        second.StartUnlessOneAnswers();
        Assert.True(second.IsHosting);
        log.FailOnErrors();
    }

    private static Uri FreeAddress()
    {
        // Port 0 lets the system pick a free port. The listener is closed on return, which leaves
        // the address open for the server.
        using var listener = new TcpListener(IPAddress.Loopback, 0);
        listener.Start();
        return new Uri($"http://{listener.LocalEndpoint}");
    }
}
