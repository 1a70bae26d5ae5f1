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
        Assert.Equal([Localization.Translate("copiedToClipboard")], game.Texts);

        game.RunFor(3);
        Assert.False(game.Shows("Copied Notice"));
    }
}
