/*
 * Merges a language's JSON files into one dictionary from term to text, which Of requests by
 * handing Load to the asset library's Once.
 */
namespace PimHoblins.Engine;

/// <summary>All the terms of one language, gathered from the files of its folder.</summary>
internal sealed class Translations : Dictionary<string, string>
{
    public static Translations Of(AssetLibrary assets, string language) => assets.Once(language, Load);

    private static Translations Load(AssetLibrary assets, string language)
    {
        var all = new Translations();
        foreach (var file in assets.FilesUnder($"translations/{language}/").Where(file => Path.GetExtension(file) == ".json"))
        {
            foreach (var (term, text) in assets.ReadJson<Dictionary<string, string?>>(file))
            {
                // A term repeated in a later file silently replaces the earlier text, while a null
                // text aborts the whole load.
                all[term] = text ?? throw new ContentException($"{file} has no text for \"{term}\".");
            }
        }

        return all;
    }
}
