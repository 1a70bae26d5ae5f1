/*
 * Turns JSON effect files into templates. Load merges a file with those it extends, then parses
 * and checks the result as a tree of emitters. The template's callback passes that shared tree to
 * Build, which gives each emitter its own entity and registers its particles with the one Effect
 * on the root.
 */
using System.Text.Json.Nodes;

namespace PimHoblins.Engine;

/// <summary>Makes templates of the files in the effects folder.</summary>
public static class EffectTemplates
{
    private const string Folder = "effects/";
    private const string Extension = ".json";
    private const string ExtendsField = "extends";
    private const int DefaultOrder = 130;
    /// <summary>
    /// Depth is 0 at the requested file, so eight links are followed and a ninth throws, which also
    /// ends a cycle.
    /// </summary>
    private const int LongestChain = 8;

    /// <summary>The effect at a path such as "character/dust".</summary>
    public static Template Effect(this AssetLibrary assets, string path) =>
        assets.Once(path, static (assets, path) => Load(assets, path));

    /// <summary>
    /// Cuts "effects/character/dust.json" down to "character/dust", the form that Effect takes.
    /// </summary>
    public static IEnumerable<string> EffectPaths(this AssetLibrary assets) =>
        assets.FilesUnder(Folder).Select(file => file[Folder.Length..^Extension.Length]);

    private static Template Load(AssetLibrary assets, string path)
    {
        var fileName = Folder + path + Extension;
        var file = AssetLibrary.ParseJson<EmitterFile>(fileName, Flatten(assets, fileName, 0).ToJsonString());
        var root = new Emitter(assets, fileName, file);
        return new Template(
            file.Name ?? Path.GetFileName(path), entity => Build(entity, root, DefaultOrder, entity.Add<Effect>()));
    }

    /// <summary>A file's own fields, and those of the file it extends that it does not give itself.</summary>
    private static JsonObject Flatten(AssetLibrary assets, string fileName, int depth)
    {
        var own = assets.ReadJson<JsonObject>(fileName);
        // A missing or null field ends the chain.
        if (own[ExtendsField]?.ToString() is not { } parent)
        {
            return own;
        }

        // Removed at every level, so the merged object no longer carries it when it is parsed.
        own.Remove(ExtendsField);
        var inherited = depth < LongestChain
            ? Flatten(assets, Folder + parent + Extension, depth + 1)
            : throw new ContentException($"{fileName} extends itself.");
        foreach (var (field, value) in inherited)
        {
            // Whole fields are inherited: a file that gives its own children replaces the parent's
            // list, and an explicit null also counts as given. The clone is needed because a JSON
            // node can belong to only one parent.
            own.TryAdd(field, value?.DeepClone());
        }

        return own;
    }

    private static void Build(Entity entity, Emitter emitter, int parentOrder, Effect effect)
    {
        var file = emitter.File;
        // An emitter without an order takes its parent's, so with none given the whole tree draws
        // at 130.
        var order = file.Order ?? parentOrder;
        (entity.LocalPosition, entity.LocalRotation, entity.LocalScale) = (file.Offset, file.Angle, file.Scale);
        effect.Add(entity.Add(new Particles(emitter) { Order = order }));
        foreach (var child in emitter.Children)
        {
            // Children hang below this entity, so their offset, angle and scale add to its own.
            Build(entity.AddChild(child.File.Name ?? "emitter"), child, order, effect);
        }
    }
}
