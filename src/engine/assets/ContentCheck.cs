using System.Text.Json;

namespace PimHoblins.Engine;

/// <summary>Loads every content file, so that a broken one is found at the start instead of in the middle of a match.</summary>
public static class ContentCheck
{
    /// <exception cref="ContentException">For the first broken file.</exception>
    public static void Run(AssetLibrary assets)
    {
        _ = assets.Sounds.AllSounds.Count() + assets.Sounds.AllMusic.Count();
        foreach (var file in assets.FilesUnder(""))
        {
            var name = Path.ChangeExtension(file, null).Split('/', 2);
            object _ = (name[0], Path.GetExtension(file)) switch
            {
                ("art", ".svg") => SvgFile.Check(assets, name[1]),
                ("animations", ".json") => assets.Clips("Animations/" + name[1]),
                ("effects", ".json") => assets.Effect(name[1]),
                (_, ".json") => assets.ReadJson<JsonElement>(file),
                _ => file,
            };
        }
    }
}
