namespace PimHoblins.Player;

/// <summary>What a character wears for each costume, by the template name in the catalogue.</summary>
public static class CostumeTemplates
{
    public static Template Named(string name) => new(name, name switch
    {
        "NormalBoot" => costume => costume.Add<NoSkin>(),
        _ => throw new ContentException($"catalogue/costumes.json: there is no costume template \"{name}\"."),
    });
}
