using PimHoblins.Player;

namespace PimHoblins.Match;

/// <summary>The offline controllers of the modes, what they share with a room, and the parts that their objects share.</summary>
public static class ModeTemplates
{
    public const string RendererName = "renderer";

    /// <summary>The solid part of a hoblin, and a little more.</summary>
    private static readonly Vector2 CatcherSize = new(0.6f, 0.9f);

    public static void Register(AssetLibrary assets)
    {
        foreach (var mode in ModeDescriptions.All)
        {
            MatchTemplates.AddController(assets, GameManager.ControllerPath(mode.Mode), _ => mode.Offline());
            foreach (var template in mode.Shared)
            {
                assets.Add(RoomClient.TemplateFolder + template.Name, template);
            }
        }
    }

    /// <summary>Makes the entity something that characters score by touching, and returns the child that shows it.</summary>
    public static Entity MakePickable(Entity entity, string tag, Collider trigger, string clips)
    {
        (entity.Tag, entity.Layer) = (tag, Layers.Pickable);
        entity.Add(trigger);
        entity.Add<NetworkView>();
        entity.Add<AudioSource>();
        var renderer = entity.AddChild(RendererName);
        renderer.Add(new SpriteView { Order = DrawOrder.Props });
        renderer.Add(new Animator { Clips = entity.Assets.Clips("Animations/Props/" + clips) });
        return renderer;
    }

    /// <summary>The trigger, for a character to carry, with which a <typeparamref name="T"/> notices birds.</summary>
    public static Template Catcher<T>() where T : Component, new() => new(typeof(T).Name, entity =>
    {
        entity.Layer = Layers.Catcher;
        entity.Add(new BoxCollider { IsTrigger = true, Size = CatcherSize });
        entity.Add<T>();
    });

    /// <summary>The character that a member names in a remote call, provided it is that member's own.</summary>
    public static PlayerControl? FindCharacter(this RoomClient room, int viewID, RoomMember sender) =>
        room.FindView(viewID) is { } view && view.Owner == sender ? view.Entity.Find<PlayerControl>() : null;
}
