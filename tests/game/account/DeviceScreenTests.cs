/*
 * Runs a signed-in game on a blank scene to check that a video pays its reward only when watched
 * to the end, and that sharing twice shows one notice, which then goes away.
 */
namespace PimHoblins.Tests;

public class DeviceScreenTests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheVideoCoversTheSceneAndRewardsOnlyThoseWhoWatchToTheEnd(bool closesEarly)
    {
        using var game = TestGame.SignedIn(TestWorld.BlankScene);
        var rewarded = false;
        game.Services.Video.Rewarded += _ => rewarded = true;

        game.Services.Video.Show();
        game.RunFor(4.5f);
        // RunFor(4.5f) fills 0.9 of the bar, so the whole video takes 5, and the further 1 below
        // carries it past its end.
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
    public void SharingShowsOneNoticeForAWhile()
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
