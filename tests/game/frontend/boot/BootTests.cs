/*
 * Checks where the game goes from its first scene, on a fresh profile and on one that has been
 * used, and that the scenes outside the levels also open directly. The first launch ends with an
 * account whose id the second must find again.
 */
using PimHoblins.Frontend;
using PimHoblins.Match;

namespace PimHoblins.Tests;

public sealed class BootTests
{
    /// <summary>
    /// The first scene is left out because it leads on to another by itself, so it would not still
    /// be open at the check.
    /// </summary>
    public static TheoryData<string> ScenesOtherThanLevels =>
        [.. TestWorld.Assets.SceneNames.Where(name => name != SceneNames.First && !name.StartsWith("Level "))];

    [Fact]
    public void Only_the_first_launch_leads_through_the_tutorial_the_terms_and_the_name_form()
    {
        var game = TestGame.Start();
        using var world = game.World;
        game.RunUntilScene("Tutorial", seconds: 1);
        Assert.Equal(GameMode.Tutorial, game.GameManager.levelData.gameMode);
        game.TapWhenReady("Skip Button");
        game.TapWhenReady("Accept Button");
        game.RunUntilNameForm();
        game.EnterName("Mossy");
        var player = game.Settled().PlayerId;

        game = game.Restart();
        game.RunUntilScene("Loading", seconds: 1);
        game.RunUntilScene("Menu", seconds: 5);

        Assert.Equal(player, game.Settled().PlayerId);
        Assert.Equal(GameMode.Menu, game.GameManager.levelData.gameMode);
    }

    [Theory]
    [MemberData(nameof(ScenesOtherThanLevels))]
    public void Any_scene_opens_directly_on_an_empty_profile(string scene)
    {
        using var game = TestGame.Start(scene);

        game.RunUntilScene(scene, seconds: 2);
        // Time for a late alert, or a jump to another scene, to show itself.
        game.RunFor(3);

        Assert.Equal(scene, game.Scene.Name);
        Assert.Null(Alert.Current.Showing);
        Assert.False(game.Shows(DevPreload.ObjectName));
    }
}
