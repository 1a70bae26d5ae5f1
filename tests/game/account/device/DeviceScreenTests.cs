/*
 * Checks the video that pays a reward and the notice that follows sharing, in a game whose time
 * the tests move on with RunFor. The notice is tested for how long it shows, and for whether it
 * leaves the controls of the profile and of the friends panel free in windows of several shapes.
 */
namespace PimHoblins.Tests;

public class DeviceScreenTests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_video_covers_the_scene_and_rewards_only_those_who_watch_to_the_end(bool closesEarly)
    {
        using var game = TestGame.SignedIn(TestWorld.BlankScene);
        var rewarded = false;
        game.Services.Video.Rewarded += _ => rewarded = true;

        game.Services.Video.Show();
        game.RunFor(4.5f);
        // 0.9 after 4.5 means a length of 5, so the 1 added below takes a video that nobody closed
        // past its end.
        Assert.Equal(0.9f, game.Get<Theme.ProgressBar>().Value, 0.02f);
        if (closesEarly)
        {
            game.Tap("Video Close Button");
        }

        game.RunFor(1);
        Assert.False(game.Shows("Video"));
        Assert.Equal(!closesEarly, rewarded);
    }

    [Fact]
    public void Sharing_shows_one_notice_for_a_while()
    {
        using var game = TestGame.SignedIn(TestWorld.BlankScene);

        game.Services.Share.Share("Play with me! ", "link");
        game.Services.Share.Share("Play with me! ", "link");
        game.RunFor(1);
        // The scene itself is blank, so a second notice from the second call would show up as
        // another text here.
        Assert.Equal([Localization.Translate("copiedToClipboard")], game.Texts);

        game.RunFor(3);
        Assert.False(game.Shows("Copied Notice"));
    }

    [Theory]
    [InlineData(false, 540, 960)]
    [InlineData(false, 768, 1024)]
    [InlineData(false, 450, 1000)]
    [InlineData(true, 540, 960)]
    [InlineData(true, 768, 1024)]
    public void The_clipboard_notice_leaves_titles_tabs_and_buttons_in_sight(bool onProfile, int width, int height)
    {
        var options = new TestOptions { WindowSize = new(width, height) };
        using var game = onProfile ? TestGame.SignedIn(SceneNames.UsernamePages, options: options) : TestGame.InMenu(options);
        if (onProfile)
        {
            game.RunFor(1);
            game.Services.Share.Share("Play with me! ", "link");
        }
        else
        {
            game.TapThrough("Friends Button", "Share Button");
        }

        game.RunFor(1);
        var notice = WorldRect(game.Scene.Get("Copied Notice").Child("Card"));
        var (title, controls) = onProfile
            ? (game.Scene.Get("Display Name"), new[] { "Disconnect Button" })
            : (game.Scene.Get("Friends Panel").Child("Header"),
                ["Leaderboard Button", "Friends Tab", "Requests Tab", "Share Button", "Friendly Match Button"]);
        Assert.False(Overlap(notice, WorldRect(title)));
        Assert.All(controls, name =>
        {
            Assert.False(Overlap(notice, WorldRect(game.Scene.Get(name))), $"The notice covers {name}");
            // Lying clear of the notice is not enough: the control must also take a tap while the
            // notice is up.
            Assert.True(game.CanTap(name));
        });
    }

    /// <summary>
    /// The comparisons are strict, so rectangles that merely touch do not overlap.
    /// </summary>
    private static bool Overlap(Rect one, Rect other) =>
        one.Min.X < other.Max.X && other.Min.X < one.Max.X && one.Min.Y < other.Max.Y && other.Min.Y < one.Max.Y;

    private static Rect WorldRect(Entity entity)
    {
        var bounds = entity.Rect().Bounds;
        // Takes two opposite corners into the world and sorts them again below, as a negative
        // scale would swap them. Two corners are enough only while the entity is not rotated.
        var (low, high) = (Vector2.Transform(bounds.Min, entity.ToWorld), Vector2.Transform(bounds.Max, entity.ToWorld));
        return new Rect(Vector2.Min(low, high), Vector2.Abs(high - low));
    }
}
