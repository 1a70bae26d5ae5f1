using PimHoblins.Player;

namespace PimHoblins.Frontend;

/// <summary>The main menu's piece of world: two pedestals, with ground for real characters to bounce on.</summary>
public static class MenuStage
{
    /// <summary>Where the duo partner's sole comes down.</summary>
    public static readonly Vector2 PartnerSpot = new(-1.69f, -2.58f);

    private const float CharacterScale = 2.7f;
    private const float EffectScale = 2.4f;

    /// <summary>How far the middle of the pedestal's lawn lies above the middle of its picture.</summary>
    private const float LawnHeight = 0.14f;

    private static readonly Vector2 PlayerSpot = new(0, -1.6f);

    public static void AddTo(Scene scene, MainMenu menu)
    {
        CharacterTemplates.AddShadows(scene);
        scene.Get("shadows").Child("shadow 2").Get<SpriteView>().Sprite = scene.Assets.Sprite("menu/marks#small-shadow");

        var area = menu.playerArea = scene.Create("Player Area");
        menu.myShameBG = AddPedestal(area, "Pedestal", PlayerSpot, 1.5f, DrawOrder.Platforms);
        menu.myFriendsShameBG = AddPedestal(area, "Partner's Pedestal", PartnerSpot, 0.86f, DrawOrder.Platforms + 1);
        menu.characterController = area.Add(new MenuUICharacterController
        {
            hoblinShowingClip = scene.Assets.Sound("menu/hoblin-showing"),
            hoblinShowingEffectPrefab = Enlarged(scene.Assets.Effect("character/respawn-player"), EffectScale),
            killEffectPrefab = Enlarged(scene.Assets.Effect("character/kill"), EffectScale),
            playerPrefab = Enlarged(CharacterTemplates.ForPosition(0), CharacterScale),
            playerArea = area,
            audioSource = area.Add<AudioSource>(),
        });
    }

    private static Template Enlarged(Template template, float scale) => template.With(entity => entity.LocalScale *= scale);

    private static Entity AddPedestal(Entity area, string name, Vector2 spot, float scale, int order)
    {
        // The ground stays put while the picture pops; its empty sprite is what a shadow is laid on.
        var ground = area.AddChild(name + " Ground", spot);
        ground.Layer = Layers.Ground;
        ground.Add(new BoxCollider { Size = new(1.4f, 0.5f), Offset = new(0, -0.25f) });
        ground.Add<SpriteView>();

        var pedestal = area.AddChild(name, spot);
        var picture = pedestal.AddChild("Picture", new Vector2(0, -LawnHeight * scale));
        picture.LocalScale = new Vector2(scale);
        picture.Add(new SpriteView { Sprite = area.Assets.Sprite("menu/pedestal"), Order = order });

        // The character's own shadow shows only near the ground; this one keeps it from seeming to float in between.
        var shade = pedestal.AddChild("Shade");
        shade.LocalScale = new Vector2(1.3f, 0.65f) * scale;
        shade.Add(new SpriteView { Sprite = area.Assets.Sprite("hoblin/shadow"), Order = order, Alpha = 0.45f });
        return pedestal;
    }
}
