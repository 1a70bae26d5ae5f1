using PimHoblins.Frontend;
using PimHoblins.Match;

namespace PimHoblins.Tests;

public sealed class BootTests
{
    [Theory]
    [InlineData(0, null, "Tutorial", GameMode.Tutorial)]
    [InlineData(1, null, "Loading", GameMode.Menu)]
    [InlineData(1, "Menu", "Menu", GameMode.Menu)]
    public void Only_the_first_run_opens_the_tutorial(int tutorialShown, string? preload, string scene, GameMode mode)
    {
        var assets = new AssetLibrary(Path.Combine(AppContext.BaseDirectory, "content"));
        FirstScene.Register(assets);
        assets.AddScene(scene, _ => { });
        using var host = new GameHost(new HostOptions(assets));
        host.Settings.Set(SettingKeys.TutorialShown, tutorialShown);

        FirstScene.Open(host, preload is null ? null : new DevPreload { sceneName = preload });
        host.Tick();
        host.Tick();

        Assert.Equal((scene, mode), (host.Scene.Name, host.Scene.Get<GameManager>().levelData.gameMode));
        Assert.Null(host.Scene.Find(DevPreload.ObjectName));
    }
}
