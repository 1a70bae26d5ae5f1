using System.Collections.Concurrent;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace PimHoblins.Engine;

/// <summary>
/// Everything the game is made from: the files of its content folder, and the templates, scenes and data registered by path.
/// Nothing in it changes once it is filled, so any number of hosts share one, from any thread.
/// </summary>
public sealed class AssetLibrary
{
    private const string SceneFolder = "Scenes/";

    private static readonly JsonSerializerOptions JsonRules = new()
    {
        IncludeFields = true,
        PropertyNameCaseInsensitive = true,
        ReadCommentHandling = JsonCommentHandling.Skip,
        RespectNullableAnnotations = true,
        RespectRequiredConstructorParameters = true,
        UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow,
        Converters = { new JsonStringEnumConverter(), new VectorJsonConverter(), new ColorJsonConverter() },
    };

    // Names are looked up in this listing and never joined to a path, so no name can reach outside the folder.
    private readonly Dictionary<string, string> files;
    private readonly OrderedDictionary<string, object> registered = [];
    private readonly ConcurrentDictionary<(Type, string), object> loaded = new();

    public AssetLibrary(string contentFolder)
    {
        files = Directory.Exists(contentFolder)
            ? Directory.EnumerateFiles(contentFolder, "*", SearchOption.AllDirectories)
                .ToDictionary(file => Path.GetRelativePath(contentFolder, file).Replace('\\', '/'))
            : throw new ContentException($"The content folder {contentFolder} is missing.");
    }

    public IEnumerable<string> SceneNames => PathsUnder(SceneFolder).Select(path => path[SceneFolder.Length..]);

    public SoundLibrary Sounds => Once(nameof(Sounds), static (assets, _) => new SoundLibrary(assets));

    public void Add(string path, object asset) => registered.Add(path, asset);

    /// <summary>Registers a template that is named after the last part of its path.</summary>
    public void AddTemplate(string path, Action<Entity> build) => Add(path, new Template(Path.GetFileName(path), build));

    public void AddScene(string name, Action<Scene> build, bool isLandscape = false) =>
        Add(SceneFolder + name, new SceneTemplate(build, isLandscape));

    public bool HasScene(string name) => registered.ContainsKey(SceneFolder + name);

    public T? Find<T>(string path) where T : class => registered.GetValueOrDefault(path) as T;

    public T Load<T>(string path) where T : class =>
        Find<T>(path) ?? throw new ContentException($"There is no {typeof(T).Name} at \"{path}\".");

    public bool HasFile(string file) => files.ContainsKey(file);

    /// <summary>The content files whose names start so, in order.</summary>
    public IEnumerable<string> FilesUnder(string folder) =>
        files.Keys.Where(file => file.StartsWith(folder, StringComparison.Ordinal)).Order(StringComparer.Ordinal);

    public string ReadText(string file)
    {
        try
        {
            return File.ReadAllText(files.GetValueOrDefault(file) ?? throw new ContentException($"{file} is missing."));
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            throw new ContentException($"{file} cannot be read: {exception.Message}");
        }
    }

    /// <summary>Reads a file anew. Unknown and missing fields are refused; vectors are [x, y] and colours "#rrggbb".</summary>
    public T ReadJson<T>(string file) => ParseJson<T>(file, ReadText(file));

    /// <summary>Makes an asset on first use and gives the same one from then on.</summary>
    public T Once<T>(string name, Func<AssetLibrary, string, T> load) where T : class =>
        (T)(loaded.TryGetValue((typeof(T), name), out var asset) ? asset : loaded.GetOrAdd((typeof(T), name), load(this, name)));

    /// <summary>A drawing ("props/coin"), a frame of a sheet ("hoblin/body#run"), or a stack of them joined by "+".</summary>
    public Sprite Sprite(string name) => Once(name, Engine.Sprite.Load);

    public bool HasSprite(string name) => SvgFile.Exists(this, name);

    /// <summary>The clips in a folder such as "Animations/Hoblin/Body".</summary>
    public ClipSet Clips(string path) => Once(path, ClipSetFile.Load);

    public ClipSet? FindClips(string path) => HasFile(ClipSetFile.FileOf(path)) ? Clips(path) : null;

    /// <inheritdoc cref="SoundLibrary.Sound"/>
    public Sound Sound(string name) => Sounds.Sound(name);

    public IReadOnlyList<Sound> SoundVariants(string name) => Sounds.Variants(name);

    public MusicTrack Music(string name) => Sounds.Music(name);

    internal static T ParseJson<T>(string file, string text)
    {
        try
        {
            return JsonSerializer.Deserialize<T>(text, JsonRules) ?? throw new ContentException($"{file} is empty.");
        }
        catch (JsonException exception)
        {
            throw new ContentException($"{file} is broken at {exception.Path}: {exception.Message}");
        }
    }

    internal SceneTemplate Scene(string name) => Load<SceneTemplate>(SceneFolder + name);

    private IEnumerable<string> PathsUnder(string folder) =>
        registered.Keys.Where(path => path.StartsWith(folder, StringComparison.Ordinal));
}
