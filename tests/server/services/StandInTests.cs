/*
 * Tests the desktop's device ids, web requests, share links, browser pages, rewarded video,
 * analytics file and JSON reading, each on an object built directly and without a game server.
 * Callbacks passed as post run in place, so results can be checked right after the call that
 * causes them. Time is driven by hand where it matters: the video advances by one OnFrame at a
 * time. Tests that write files work in a scratch folder that Dispose removes.
 */
using System.Net;
using System.Net.Sockets;
using PimHoblins.Engine;
using PimHoblins.Playtest;
using PimHoblins.Protocol;
using PimHoblins.Services;

namespace PimHoblins.Server.Tests;

/// <summary>The desktop's stand-ins for a phone's services.</summary>
public sealed class StandInTests : IDisposable
{
    /// <summary>
    /// Serves as a key for device ids and as the base of links and pages. The test that sends
    /// requests uses a listener of its own.
    /// </summary>
    private static readonly Uri Server = new("http://hoblins.example:47700");

    private readonly ScratchFolder profile = new();

    public void Dispose() => profile.Dispose();

    [Fact]
    public void Each_server_gets_its_own_device_id_from_a_private_file_that_is_set_aside_when_damaged()
    {
        var secrets = new ProfileSecrets(profile.Path, TestBackend.NoLog);
        var path = Path.Combine(profile.Path, ProfileSecrets.DeviceFile);
        var id = secrets.DeviceIdFor(Server)!;

        // A second instance has nothing in memory, so an equal id must have come from the file.
        Assert.Equal(id, new ProfileSecrets(profile.Path, TestBackend.NoLog).DeviceIdFor(Server));
        var elsewhere = secrets.DeviceIdFor(new Uri("http://other.example:47700"));
        Assert.Distinct([id, elsewhere, secrets.PlatformCodeFor(Server), File.ReadAllText(path)]);
        // Unix file modes cannot be read on Windows, where the call throws.
        if (!OperatingSystem.IsWindows())
        {
            Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(path));
        }

        File.WriteAllText(path, "oops");
        Assert.NotNull(secrets.DeviceIdFor(Server));
        // Single fails both when the damaged text was lost and when it was set aside more than
        // once.
        Assert.Equal("oops", File.ReadAllText(Directory.GetFiles(profile.Path, "*.damaged-*").Single()));
    }

    [Fact]
    public void Two_windows_that_start_together_on_a_new_profile_both_get_a_device_id()
    {
        // The clash depends on timing, so it is tried 20 times, each in a folder that does not
        // exist yet.
        for (var attempt = 0; attempt < 20; attempt++)
        {
            var folder = Path.Combine(profile.Path, $"{attempt}");
            Parallel.For(0, 2, _ => Assert.NotNull(new ProfileSecrets(folder, TestBackend.NoLog).DeviceIdFor(Server)));
            // Whichever instance wins, no temporary or damaged copy may stay beside the one file.
            Assert.Single(Directory.GetFiles(folder));
        }
    }

    [Fact]
    public void Requests_to_a_silent_server_all_fail_in_order_without_each_waiting_anew()
    {
        // Listens but never accepts while requests run: the system completes the connection, and
        // then no reply comes. Port 0 picks a free port.
        using var silent = new TcpListener(IPAddress.Loopback, 0);
        silent.Start();
        var address = new Uri($"http://{silent.LocalEndpoint}");
        using var web = new WebRequests(post: answer => answer(), useProxy: false);
        var failed = new List<int>();

        foreach (var i in Enumerable.Range(0, 50))
        {
            // A reply without an error is noted as -1, so the comparison below checks both failure
            // and order. Waiting 300 ms for each in turn would take 15 seconds.
            web.Get(address, TimeSpan.FromMilliseconds(300), reply => failed.Add(reply.Error is null ? -1 : i));
        }

        web.WaitForAnswers();

        Assert.Equal(Enumerable.Range(0, 50), failed);
        Assert.False(web.IsWaiting);
        var connections = 0;
        // Counts the connections left in the listener's queue. At most 25 for 50 requests means
        // that many failed without trying the server again.
        for (; silent.Pending(); connections++)
        {
            silent.AcceptSocket().Dispose();
        }

        Assert.InRange(connections, 0, 25);
    }

    [Fact]
    public void A_link_opened_early_waits_for_the_start_and_names_its_inviter()
    {
        var links = new ShareLinks(Server, post: report => report());
        var opened = new List<OpenedLink>();
        links.Opened += opened.Add;
        links.Open(links.CreateInviteLink(InviteCode.Encode("0123456789ABCDEF")));
        // Even a link of a foreign kind is held until the start, and is then reported second, with
        // an error.
        links.Open("file:///etc/passwd");
        Assert.Empty(opened);

        links.Start();

        Assert.Equal("0123456789ABCDEF", InviteCode.Decode(opened[0].Metadata["invite"]));
        Assert.NotNull(opened[1].Error);
        Assert.All(["", "A", "QQ==", "a b"], code => Assert.Null(InviteCode.Decode(code)));
    }

    [Theory]
    [InlineData("", "http://hoblins.example:47700/privacy-policy")]
    [InlineData("https://policy.example/", "https://policy.example/")]
    [InlineData("file:///bin/sh", null)]
    [InlineData("/bin/sh", null)]
    public void Only_web_addresses_reach_the_browser(string setting, string? opened)
    {
        var desktop = new HeadlessDesktop();
        var settings = new StoredSettings();
        settings.Set(WebPages.PrivacyPolicySetting, setting);

        new WebPages(Server, desktop, settings, TestBackend.NoLog).OpenPrivacyPolicy();

        // No opened page reads as null, and more than one makes SingleOrDefault throw. On Unix
        // "/bin/sh" parses as an absolute file URI, so being absolute is not enough to pass.
        Assert.Equal(opened, desktop.OpenedPages.SingleOrDefault()?.AbsoluteUri);
    }

    [Fact]
    public void A_video_rewards_only_five_seconds_really_watched()
    {
        var video = new RewardedVideo(isOnline: () => true);
        var events = new List<string>();
        video.Ended += () => events.Add("ended");
        video.Rewarded += _ => events.Add("rewarded");
        video.Closed += () => events.Add("closed");
        video.ShowFailed += _ => events.Add("failed");
        void Run(int frames) => Enumerable.Range(0, frames).ToList().ForEach(_ => video.OnFrame());

        // Shown before Initialize, which gives the "failed" at the head of the list.
        video.Show();
        video.Initialize();
        video.Show();
        // Five seconds are 300 frames at 60 a second, so closing after 299 falls one short of the
        // reward.
        Run(299);
        video.Close();
        video.Show();
        // Another 299. If frames carried over from the closed video, this would already reward.
        Run(299);
        video.SetPaused(true);
        // Paused frames do not count, however many pass.
        Run(600);
        Assert.Equal(["failed", "closed"], events);

        video.SetPaused(false);
        // One more frame earns the reward. The rest show that the video closes by itself and
        // rewards only once.
        Run(600);
        Assert.Equal(["failed", "closed", "ended", "rewarded", "closed"], events);
    }

    [Fact]
    public void The_analytics_file_keeps_the_newest_events_under_its_cap()
    {
        var analytics = new Analytics(profile.Path, startedByLink: false, new Clock(new VirtualClock()), TestBackend.NoLog);

        for (var i = 0; i < 500; i++)
        {
            // The padding brings the 500 events to more than 500,000 bytes in total.
            analytics.Send("Ad Watch", ("number", i), ("padding", new string('x', 1000)));
        }

        // The lower bound shows that making room drops part of the file, not nearly all of it.
        Assert.InRange(new FileInfo(analytics.FilePath).Length, Analytics.MaxFileBytes / 4, Analytics.MaxFileBytes);
        Assert.Equal(499, JsonData.Parse(File.ReadLines(analytics.FilePath).Last())["parameters"]["number"].Int);
    }

    [Fact]
    public void Json_of_the_wrong_shape_reads_as_nothing()
    {
        var data = JsonData.Parse("""{"cut": -2.9, "digits": "12", "list": 5, "none": null, "far": 1e300}""");

        // Fractions are cut towards zero, digits in a text count as a number, and a missing key
        // can be indexed further without a null check.
        Assert.Equal((-2, 12, 0), (data["cut"].Int, data["digits"].Int, data["absent"]["deeper"].Int));
        Assert.Empty(data["list"].ToTexts());
        Assert.Null(data["none"].Text);
        // No time reads as the Unix epoch, and one too far off stops at 9999, the last year that a
        // DateTime can hold.
        Assert.Equal((1970, 9999), (data["none"].Time.Year, data["far"].Time.Year));
    }
}
