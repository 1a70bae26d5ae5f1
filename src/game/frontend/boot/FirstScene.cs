/*
 * Builds the start scene and leads into it. Register has to name the scene before Open loads it.
 * Open readies the host and the consent library, and may leave a preload on an entity of its own;
 * Build then creates the managers and hands over to OpenFirstScene.
 */
using Brask.Gdpr;
using PimHoblins.Account;
using PimHoblins.Match;
using PimHoblins.Player;

namespace PimHoblins.Frontend;

/// <summary>The scene that every run starts in: it creates the managers that outlive it, and moves on.</summary>
public static class FirstScene
{
    public static void Register(AssetLibrary assets) => assets.AddScene(SceneNames.First, Build);

    public static void Open(GameHost host, DevPreload? preload)
    {
        host.MakeCurrent();
        Gdpr.Initialize();
        if (preload is not null)
        {
            // This entity has to outlive the load below, because OpenFirstScene looks it up by
            // this name, reads it and destroys it.
            var entity = host.Scene.Create(DevPreload.ObjectName);
            entity.Add<DontDestroy>();
            entity.Add(preload);
        }

        host.Scene.Load(SceneNames.First);
    }

    private static void Build(Scene scene)
    {
        scene.Host.Physics.LayersMeet = Layers.Meet;
        Localization.Current.BeginWith(GameServices.Current.Device.LanguageWithRegion);

        var managers = scene.Create("Managers");
        managers.Add<DDOL>();
        managers.Add<SkinManager>();
        managers.Add<AudioManager>();
        managers.Add<CamShakeSimple>();
        managers.Add(new GameManager { pauseUI = PauseTemplates.Overlay });
        managers.Add<TransitionManager>();
        managers.Add<StoryLevelsManager>();

        var account = scene.Create("Account");
        account.Add<DontDestroy>();
        account.Add(new OnlineAccountManager { connectedFriendsController = account.Add<ConnectedFriendsController>() });
        account.Add<ResolutionManager>();
        account.Add<VideoScreen>();
        account.Add<CopiedNotice>();
        account.Add<MessageListener>();

        // Stays last: as it is created, OpenFirstScene asks the host for the GameManager added
        // above.
        scene.Create("Boot").Add<OpenFirstScene>();
    }
}
