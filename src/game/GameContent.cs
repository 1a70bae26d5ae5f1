using PimHoblins.Account;
using PimHoblins.Frontend;
using PimHoblins.Match;
using PimHoblins.Online;
using PimHoblins.Player;
using PimHoblins.Theme;

namespace PimHoblins;

/// <summary>Everything the game is made of, and the start of a run.</summary>
public static class GameContent
{
    /// <summary>Lists the content beside the program and registers every area's scenes, templates and data.</summary>
    public static AssetLibrary Load()
    {
        var assets = new AssetLibrary(Path.Combine(AppContext.BaseDirectory, "content"));
        Languages.Register(assets);
        ThemeContent.Register(assets);
        Catalogue.Register(assets);
        FirstScene.Register(assets);
        ConsentLayout.Register(assets);
        SignInLayout.Register(assets);
        UsernamePagesLayout.Register(assets);
        CurtainTemplates.Register(assets);
        MenuScene.Register(assets);
        MatchTemplates.Register(assets);
        ModeTemplates.Register(assets);
        TutorialScene.Register(assets);
        DebugMenuLayout.Register(assets);
        LevelScene.Register(assets);
        StoryScene.Register(assets);
        OnlineContent.Register(assets);
        return assets;
    }

    /// <summary>Starts the game on a new host, in the scene it normally opens or in <paramref name="scene"/>.</summary>
    public static void Start(GameHost host, string? scene = null) =>
        FirstScene.Open(host, scene is null or SceneNames.First ? null : DevPreload.For(scene));
}
