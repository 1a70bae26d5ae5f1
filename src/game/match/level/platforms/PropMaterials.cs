namespace PimHoblins.Match;

/// <summary>The materials that the master names when it hands a sign or a box over to the room.</summary>
public static class PropMaterials
{
    private const string Folder = "Materials/";
    private const string Flash = "PropFlash";

    public static void Register(AssetLibrary assets) =>
        assets.Add(Folder + Flash, new Material(FlashShader.Instance) { Name = Flash });

    public static Material NewFlash(AssetLibrary assets) => assets.Load<Material>(Folder + Flash).Copy();

    public static string NameOn(Entity picture) => picture.Get<SpriteView>().Material?.Name ?? "";

    /// <summary>Gives a flashing picture its own copy of a material. With an unknown name it is drawn plain.</summary>
    public static void Give(Entity picture, string name)
    {
        var material = picture.Assets.Find<Material>(Folder + name)?.Copy();
        picture.Get<SpriteView>().Material = material;
        if (material is not null)
        {
            picture.Get<FlashController>().flashMaterial = material;
        }
    }
}
