using PimHoblins.Player;

namespace PimHoblins.Match;

/// <summary>The match controllers, and the small things that they put into a level.</summary>
public static class MatchTemplates
{
    private static readonly Vector2 AboveHead = new(0, 0.78f);

    /// <summary>Points at a character that a person steers.</summary>
    public static Template Marker { get; } = Sign("Player Identificator", "hoblin/marker");

    public static Template TeamSymbol { get; } = Sign("Team Symbol", "hoblin/team-symbol");

    /// <summary>The timer that brings one stomped character back.</summary>
    public static Template Restarter { get; } = new("GameRestarter", entity =>
    {
        entity.Tag = GameRestarter.Tag;
        entity.Add(new GameRestarter
        {
            npcRestartEffect = entity.Assets.Effect("character/respawn-npc"),
            playerRestartEffect = entity.Assets.Effect("character/respawn-player"),
        });
    });

    public static void Register(AssetLibrary assets)
    {
        IntroTemplates.Register(assets);
    }

    /// <summary>
    /// Registers a mode's controller under the path that the game manager asks for (<see cref="GameManager.ControllerPath"/>).
    /// It gets the ordinary characters unless it brings its own.
    /// </summary>
    public static void AddController(AssetLibrary assets, string path, Func<AssetLibrary, BattleManager> create) =>
        assets.AddTemplate(path, entity =>
        {
            entity.Add<AudioSource>();
            var controller = entity.Add(create(assets));
            controller.levelShrinkBeepClip = assets.Sound("match/shrink-beep");
            controller.levelShrinkingClip = assets.Sound("match/shrinking");
            if (controller.playersPrefab.Count == 0)
            {
                controller.playersPrefab =
                    [.. Enumerable.Range(0, Utilities.MaxPlayersPerMatch).Select(CharacterTemplates.ForPosition)];
            }
        });

    private static Template Sign(string name, string sprite) => new(name, entity =>
    {
        entity.LocalPosition = AboveHead;
        entity.Add(new SpriteView { Sprite = entity.Assets.Sprite(sprite), Order = DrawOrder.Markers });
        entity.AddPaintable();
    });
}
