/*
 * Builds the game's items from five JSON files and puts them in the asset library, where they are
 * found by folder plus code. Register runs the constructor, which reads one file after another;
 * Read passes each entry to a callback that adds the items, then returns the codes in file order.
 * The catalogue itself is stored in the same library, and Of fetches it from there. Because a
 * position in a file serves as an id, and chosen ids are kept in the settings, moving an entry
 * changes what a stored id means.
 */
namespace PimHoblins.Player;

/// <summary>Reads the catalogue's files and registers every item under its folder. A file's order is that of the ids.</summary>
public sealed class Catalogue
{
    /// <summary>
    /// The folders end in a slash because the code is appended to them as it is.
    /// </summary>
    public const string shamePresentationsDataPath = "Prefabs/GameData/ShamePresentations/";
    public const string shameSkinsDataPath = "Prefabs/GameData/ShameSkins/";
    public const string shameUISkinsDataPath = "Prefabs/GameData/ShameUISkins/";
    public const string shameUIBIGSkinsDataPath = "Prefabs/GameData/ShameUIBigSkins/";
    public const string shameSmallPhotosDataPath = "Prefabs/GameData/ShameSmallPhotos/";
    public const string colorPalettePath = "Prefabs/GameData/ColorPalettes/";
    public const string colorDataPath = "Prefabs/GameData/Colors/";
    public const string illustrationDataPath = "Prefabs/GameData/Illustrations/";
    public const string onlineStuffDataPath = "Prefabs/GameData/Online/";
    public const string weeklyContentDataPath = "Prefabs/GameData/WeeklyContent/";

    private const string Path = "Prefabs/GameData";

    private readonly AssetLibrary assets;

    private Catalogue(AssetLibrary assets)
    {
        // Set first, since the callbacks below add their items through this field.
        this.assets = assets;
        // The list holds one code for each costume, though AddCostume registers five items under
        // that code.
        Costumes = Read<CostumeEntry>("costumes", AddCostume);
        Colors = Read<PaletteEntry>("palettes", AddColor);
        Illustrations = Read<PictureEntry>("illustrations", (code, entry) => Add(illustrationDataPath, new ShameIlustrationData
        {
            onlineCode = code,
            dataName = entry.Name,
            presentationAnimator = Figure(code, entry.Clips),
            ClipFolder = entry.Clips,
        }));
        OnlineItems = Read<PictureEntry>("online", (code, entry) => Add(onlineStuffDataPath, new PresentableData
        {
            onlineCode = code,
            dataName = entry.Name,
            presentationAnimator = Figure(code, entry.Clips),
            ClipFolder = entry.Clips,
        }));
        WeeklyItems = Read<WeeklyEntry>("weekly", AddWeekly);
        // Works only after the palettes have been read, and needs at least one of them: with an
        // empty file, the index throws.
        FirstPalette = assets.Load<ColorPalette>(colorPalettePath + Colors[0]);
    }

    public IReadOnlyList<string> Costumes { get; }
    public IReadOnlyList<string> Colors { get; }
    public IReadOnlyList<string> Illustrations { get; }
    public IReadOnlyList<string> OnlineItems { get; }
    public IReadOnlyList<string> WeeklyItems { get; }
    public ColorPalette FirstPalette { get; }

    /// <summary>
    /// The constructor finishes before the catalogue is added, so whoever can fetch it finds its
    /// items registered. If a file fails to read, the exception leaves here and no catalogue is
    /// stored. Must run before Of.
    /// </summary>
    public static void Register(AssetLibrary assets) => assets.Add(Path, new Catalogue(assets));

    public static Catalogue Of(AssetLibrary assets) => assets.Load<Catalogue>(Path);

    /// <summary>An animated picture for a canvas, which takes a palette.</summary>
    private static Template Figure(string name, string clipFolder) => new(name, figure =>
    {
        figure.Add<Image>();
        // The clips come from the library of the figure being built, as this static method has
        // none of its own.
        figure.Add(new Animator { Clips = figure.Assets.Clips(clipFolder) });
        figure.Add(ColorsChanger.ForArt());
    });

    private List<string> Read<TEntry>(string file, Action<string, TEntry> add)
    {
        // An ordered dictionary keeps the order of the file, on which the ids rest; a plain one
        // does not promise to.
        var entries = assets.ReadJson<OrderedDictionary<string, TEntry>>($"catalogue/{file}.json");
        foreach (var (code, entry) in entries)
        {
            add(code, entry);
        }

        return [.. entries.Keys];
    }

    /// <summary>
    /// A code COLOR_X in the colour folder gets the key Prefabs/GameData/Colors/COLOR_X.
    /// SkinManager builds the same key to find it.
    /// </summary>
    private void Add(string folder, PresentableData item) => assets.Add(folder + item.onlineCode, item);

    private void AddCostume(string code, CostumeEntry entry)
    {
        // Files and clip folders go by the template's name, while the library's keys go by the
        // item code.
        var template = CostumeTemplates.Named(entry.Template);
        var worn = new ShameData { onlineCode = code, dataName = entry.Name, presentationAnimator = template };
        // The match and the main menu share this one item. It has no clip folder, so its Clips is
        // null.
        Add(shameSkinsDataPath, worn);
        Add(shameUIBIGSkinsDataPath, worn);
        Add(shamePresentationsDataPath, Shown("Animations/Shame Presentation/" + entry.Template));
        Add(shameUISkinsDataPath, Shown("Animations/UISkins/" + entry.Template));
        var portrait = assets.Sprite(entry.Portrait);
        // The portrait is a still picture and has no animated look.
        Add(shameSmallPhotosDataPath, new SpritePresentableData(portrait) { onlineCode = code, dataName = entry.Name });

        // Copies the worn item, keeping code and name, and replaces the look and its folder.
        ShameData Shown(string clips) => worn with { presentationAnimator = Figure(entry.Template, clips), ClipFolder = clips };
    }

    private void AddColor(string code, PaletteEntry entry)
    {
        const string TokenClips = "Animations/Catalogue/ColorToken";
        // Matches exactly six colours; five or seven end the loading with the name of the faulty
        // palette.
        if (entry.Colors is not [var main, var shade, var light, var highlight, var deep, var accent])
        {
            throw new ContentException($"catalogue/palettes.json: {code} needs six colours.");
        }

        var look = Figure(code, TokenClips);
        var palette = new ColorPalette(main, shade, light, highlight, deep, accent)
        {
            onlineCode = code,
            dataName = entry.Name,
            presentationAnimator = look,
            ClipFolder = TokenClips,
        };
        // One code gives two items: the palette here, and below the token that shows it, with its
        // picture painted once at loading.
        Add(colorPalettePath, palette);
        Add(colorDataPath, new ColorData(palette, palette.Paint(assets.Sprite("hoblin/token")))
        {
            onlineCode = code,
            dataName = entry.Name,
            presentationAnimator = look,
            ClipFolder = TokenClips,
        });
    }

    private void AddWeekly(string code, WeeklyEntry entry) => Add(
        weeklyContentDataPath,
        new WeeklyContentData(assets.Sprite(entry.Preview), assets.Sprite(entry.Picture))
        {
            onlineCode = code,
            dataName = entry.Name,
            presentationAnimator = Figure(code, entry.Clips),
            ClipFolder = entry.Clips,
        });

    /// <summary>
    /// The code is the entry's key in the file, so none of these records holds it.
    /// </summary>
    private sealed record CostumeEntry(string Name, string Template, string Portrait);

    /// <summary>
    /// The order of the colours counts: main, shade, light, highlight, deep, accent.
    /// </summary>
    private sealed record PaletteEntry(string Name, Color[] Colors);

    private sealed record PictureEntry(string Name, string Clips);

    private sealed record WeeklyEntry(string Name, string Preview, string Picture, string Clips);
}
