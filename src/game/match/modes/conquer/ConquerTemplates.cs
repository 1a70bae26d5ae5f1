/*
 * Builds the bird and the egg it lays, and fills in the effects and sounds that their components
 * require. The bird's template carries the egg's, from which ConquerBirdControl makes a new egg
 * for each point.
 */
namespace PimHoblins.Match;

/// <summary>What the conquer bird and its eggs are made of.</summary>
public static class ConquerTemplates
{
    /// <summary>
    /// Stands above Bird because static initializers run in textual order, and Bird's builder reads
    /// it.
    /// </summary>
    private static Template Egg { get; } = new("Egg", egg =>
    {
        egg.Add(new SpriteView { Sprite = egg.Assets.Sprite("props/egg"), Order = DrawOrder.Markers });
        egg.Add(new ConquerBirdEgg
        {
            airEffect = egg.Assets.Effect("conquer/egg-trail"),
            lowAirEffect = egg.Assets.Effect("conquer/egg-trail-low"),
        });
    });

    public static Template Bird { get; } = new("Conquer Bird", bird =>
    {
        // Tall enough for a character bouncing beside the nest to stay in touch with it.
        var trigger = new BoxCollider { IsTrigger = true, Size = new(1, 1) };
        var assets = bird.Assets;
        // The flash controller has to end up on the child that ConquerBirdControl looks up as its
        // Renderer. Conquerer compares the same tag when a touch ends.
        ModeTemplates.MakePickable(bird, ConquerBirdControl.Tag, trigger, "ConquerBird").Add<FlashController>();
        bird.Add(new ConquerBirdControl
        {
            spherePowerPointPrefab = Egg,
            spawnEffect = assets.Effect("conquer/spawn"),
            endLevelEffect = assets.Effect("conquer/end"),
            spawnEggClip = assets.Sound("conquer/spawn-egg"),
            eggReachedTargetClip = assets.Sound("conquer/egg-reached"),
            endLevelClip = assets.Sound("conquer/end"),
            showingDuringTeleportClip = assets.Sound("conquer/teleport"),
            AnnouncingTeleportClip = assets.Sound("conquer/announce"),
        });
    });
}
