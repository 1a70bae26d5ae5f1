/*
 * Turns a template name into a builder that fits out a costume entity. A builder usually puts a
 * Skin on the entity itself and gives it a child layer named "Renderer", then adds further layers
 * for parts that need their own clips or draw order. Skin.Setup later finds the sprite, animator
 * and recolouring on that child.
 */
namespace PimHoblins.Player;

/// <summary>What a character wears for each costume, by the template name in the catalogue.</summary>
public static class CostumeTemplates
{
    private const string ClipFolder = "Animations/" + Skin.MatchFolder;

    /// <summary>
    /// The name is resolved here, so an unknown one throws at the lookup and not when the costume
    /// is built. The skins are created inside the lambdas, which gives each build its own.
    /// </summary>
    public static Template Named(string name) => new(name, name switch
    {
        "NormalBoot" => costume => costume.Add<NoSkin>(),
        "KickMe" => BuildKickMe,
        "Acne" => costume => AddOverlay(costume, new Acne()),
        "BadMakeup" => costume => AddOverlay(costume, new BadMakeup()),
        "BigGlasses" => costume => AddOverlay(costume, new BigGlasses()),
        "Naked" => costume => AddRenderer(costume, new Naked(), DrawOrder.Body),
        "TightBoot" => costume => AddBody(costume, new TightBoot()),
        "ToothLettuce" => BuildToothLettuce,
        "Cast" => costume => AddBody(costume, new Cast()),
        "BestFriend" => costume => AddBody(costume, new BestFriend()),
        "PoopTread" => costume => AddOverlay(costume, new PoopTread()),
        "PoopInTheBoot" => costume => AddOverlay(costume, new PoopInTheBootSkin(costume.Assets.Effect("costumes/stink"))),
        "BallInTheFace" => BuildBallInTheFace,
        "Shocked" => BuildShocked,
        "MyProfile" => BuildMyProfile,
        _ => throw new ContentException($"catalogue/costumes.json: there is no costume template \"{name}\"."),
    });

    /// <summary>
    /// The lettering goes on the layer that AddOverlay returns, because it reads the SpriteView of
    /// its own entity.
    /// </summary>
    private static void BuildKickMe(Entity costume) =>
        AddOverlay(costume, new KickMe()).Add(new ReadableLettering(costume.Assets.Sprite("costumes/kick-me#mirrored")));

    private static void BuildToothLettuce(Entity costume)
    {
        AddBody(costume, new ToothLettuce());
        AddPart(costume, "Star", "Star", DrawOrder.Costume);
    }

    /// <summary>
    /// The face takes the ears' place in the draw order, apart from the body, and the ball has the
    /// order of an overlay.
    /// </summary>
    private static void BuildBallInTheFace(Entity costume)
    {
        AddBody(costume, new BallInTheFace());
        AddPart(costume, BallInTheFace.Face, "Face", DrawOrder.Ears);
        AddPart(costume, BallInTheFace.Ball, "Ball", DrawOrder.Costume);
    }

    private static void BuildShocked(Entity costume)
    {
        AddBody(costume, new Shocked());
        AddPart(costume, Shocked.Head, "ShockedHead", DrawOrder.Ears);
        AddPart(costume, Shocked.HeadEffect, "Sparks", DrawOrder.Costume);
        AddPart(costume, Shocked.SpitEffect, "Spit", DrawOrder.Costume);
    }

    /// <summary>
    /// No "Renderer" layer is added here, and only the photos get a palette changer.
    /// </summary>
    private static void BuildMyProfile(Entity costume)
    {
        costume.Add<MyProfile>();
        AddPart(costume, MyProfile.MyPage, "MyPage", DrawOrder.Ears - 1);
        AddPart(costume, MyProfile.Photos, "Photos", DrawOrder.Costume).Add(ColorsChanger.ForArt());
    }

    /// <summary>
    /// An overlay gets no ColorsChanger, so it keeps its drawn colours in any palette.
    /// </summary>
    private static Entity AddOverlay(Entity costume, Skin skin) => AddRenderer(costume, skin, DrawOrder.Costume);

    /// <summary>
    /// The changer sits on the layer, where Skin.Bind looks for it; ReplaceBody then copies the
    /// character's colours into it.
    /// </summary>
    private static void AddBody(Entity costume, Skin skin) =>
        AddRenderer(costume, skin, DrawOrder.Body).Add(ColorsChanger.ForArt());

    /// <summary>The drawings are vectors, so the match's clips also serve the menu's big character.</summary>
    private static Entity AddRenderer(Entity costume, Skin skin, int order)
    {
        // The child must be called "Renderer", since Skin.Setup looks it up by that name.
        costume.Add(skin);
        return CharacterTemplates.AddLayer(costume, "Renderer", ClipFolder + costume.Name, order);
    }

    /// <summary>
    /// The layer's name and its clip folder are separate: Shocked.Head plays the clips in
    /// "Animations/Skins/Parts/ShockedHead".
    /// </summary>
    private static Entity AddPart(Entity costume, string name, string clips, int order) =>
        CharacterTemplates.AddLayer(costume, name, ClipFolder + "Parts/" + clips, order);
}
