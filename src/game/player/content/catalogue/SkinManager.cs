/*
 * Finds catalogue items by code or by id. An id is first turned into a code through one of the
 * ordered lists, and the code is appended to a folder to give the key under which Catalogue
 * registered the item. The three kinds of lookup fail differently: by code, a missing item gives
 * null and a log line; by index, an id outside the list throws; the lists of all items simply stop
 * at the end of what exists. Nothing is cached here, as lists and items are fetched from the asset
 * library at each call.
 */
using PimHoblins.Account;
using static PimHoblins.Player.Catalogue;

namespace PimHoblins.Player;

/// <summary>Turns item codes, and ids (positions in the ordered lists), into the catalogue's items.</summary>
public sealed class SkinManager : Component
{
    /// <summary>
    /// Relies on OnCreate having added the component to the current host.
    /// </summary>
    public static SkinManager instance => GameHost.Current.Get<SkinManager>();

    /// <summary>
    /// Needs Catalogue.Register to have run, like the four lists below.
    /// </summary>
    public IReadOnlyList<string> shameDatasOrder => Of(Assets).Costumes;
    public IReadOnlyList<string> colorPalettesOrder => Of(Assets).Colors;
    public IReadOnlyList<string> ilustrationDatasOrder => Of(Assets).Illustrations;
    public IReadOnlyList<string> onlineStuffDataOrder => Of(Assets).OnlineItems;
    public IReadOnlyList<string> weeklyContentDataOrder => Of(Assets).WeeklyItems;

    /// <summary>The costume the player has chosen.</summary>
    public int PlayerSkinID => KnownShame(Settings.GetInt(SettingKeys.PlayerSkin));

    /// <summary>The colour the player has chosen.</summary>
    public int PlayerColorID => KnownColor(Settings.GetInt(SettingKeys.PlayerColor));

    /// <summary>
    /// Looked up at each use. Without an account the counts taken from it become 0, and the lists
    /// that depend on them are empty.
    /// </summary>
    private OnlineAccountManager? Account => Host.Find<OnlineAccountManager>();

    /// <summary>An id from a file, a peer or the server: itself when the catalogue has it, else 0.</summary>
    public int KnownShame(int id) => id >= 0 && id < shameDatasOrder.Count ? id : 0;

    /// <inheritdoc cref="KnownShame"/>
    public int KnownColor(int id) => id >= 0 && id < colorPalettesOrder.Count ? id : 0;

    /// <summary>Any item by its code alone; a colour gives its palette, not its token.</summary>
    public PresentableData? GetData(string dataName, ShameDataKind shameDataKind) =>
        GetData<PresentableData>(dataName, FolderOf(dataName, shameDataKind));

    /// <summary>
    /// The folder follows from the kind alone, so the code of a colour finds nothing here; GetData
    /// picks the folder by the code.
    /// </summary>
    public PresentableData? GetShameData(string code, ShameDataKind kind) => GetData<PresentableData>(code, ShamePath(kind));

    /// <summary>
    /// Throws for an id outside the list, so an id from elsewhere should pass through KnownShame
    /// first.
    /// </summary>
    public PresentableData GetShameDataByIndex(int index, ShameDataKind kind) =>
        GetDataByIndex<PresentableData>(index, ShamePath(kind), shameDatasOrder);

    /// <summary>
    /// The account's count decides how many costumes are listed, from the start of the order. A
    /// count of 3 gives ids 0 to 2, and a count above the length gives the whole list.
    /// </summary>
    public List<PresentableData> GetAllShameDatas(ShameDataKind kind) =>
        GetAllDatas<PresentableData>(ShamePath(kind), Account?.shamesCount ?? 0, shameDatasOrder);

    public ColorPalette? GetColorPalette(string code) => GetData<ColorPalette>(code, colorPalettePath);

    /// <summary>
    /// The same holds for colours: KnownColor turns an unknown id into 0, while this call throws.
    /// </summary>
    public ColorPalette GetColorPaletteByIndex(int index) =>
        GetDataByIndex<ColorPalette>(index, colorPalettePath, colorPalettesOrder);

    /// <summary>
    /// Lists all palettes, whatever the account says.
    /// </summary>
    public List<ColorPalette> GetAllColorPalettes() =>
        GetAllDatas<ColorPalette>(colorPalettePath, colorPalettesOrder.Count, colorPalettesOrder);

    public ColorData? GetColorData(string code) => GetData<ColorData>(code, colorDataPath);

    public ColorData GetColorDataByIndex(int index) => GetDataByIndex<ColorData>(index, colorDataPath, colorPalettesOrder);

    /// <summary>
    /// In the same order as GetAllColorPalettes, so a token and its palette stand at the same
    /// position.
    /// </summary>
    public List<ColorData> GetAllColorDatas() =>
        GetAllDatas<ColorData>(colorDataPath, colorPalettesOrder.Count, colorPalettesOrder);

    public ShameIlustrationData? GetIllustrationData(string code) => GetData<ShameIlustrationData>(code, illustrationDataPath);

    public ShameIlustrationData GetIllustrationDataByIndex(int index) =>
        GetDataByIndex<ShameIlustrationData>(index, illustrationDataPath, ilustrationDatasOrder);

    /// <summary>
    /// Limited by the account's storiesCount, and empty without an account.
    /// </summary>
    public List<ShameIlustrationData> GetAllIllustrationDatas() =>
        GetAllDatas<ShameIlustrationData>(illustrationDataPath, Account?.storiesCount ?? 0, ilustrationDatasOrder);

    public PresentableData? GetOnlineData(string code) => GetData<PresentableData>(code, onlineStuffDataPath);

    public PresentableData GetOnlineDataByIndex(int index) =>
        GetDataByIndex<PresentableData>(index, onlineStuffDataPath, onlineStuffDataOrder);

    /// <summary>
    /// Like the colours, these are listed in full and need no account.
    /// </summary>
    public List<PresentableData> GetAllOnlineDatas() =>
        GetAllDatas<PresentableData>(onlineStuffDataPath, onlineStuffDataOrder.Count, onlineStuffDataOrder);

    public WeeklyContentData? GetWeeklyContentData(string code) => GetData<WeeklyContentData>(code, weeklyContentDataPath);

    public WeeklyContentData GetWeeklyContentDataByIndex(int index) =>
        GetDataByIndex<WeeklyContentData>(index, weeklyContentDataPath, weeklyContentDataOrder);

    /// <summary>
    /// Limited by weeklyCount in the same way as the illustrations.
    /// </summary>
    public List<WeeklyContentData> GetAllWeeklyContentDatas() =>
        GetAllDatas<WeeklyContentData>(weeklyContentDataPath, Account?.weeklyCount ?? 0, weeklyContentDataOrder);

    /// <summary>
    /// Makes the component available through instance.
    /// </summary>
    protected override void OnCreate() => Host.Add(this);

    /// <summary>
    /// Skin has no case of its own and takes the last one, as would a value outside the enum.
    /// </summary>
    private static string ShamePath(ShameDataKind shameDataKind) => shameDataKind switch
    {
        ShameDataKind.Presentation => shamePresentationsDataPath,
        ShameDataKind.UISkin => shameUISkinsDataPath,
        ShameDataKind.UIBIGSkin => shameUIBIGSkinsDataPath,
        ShameDataKind.SmallPhoto => shameSmallPhotosDataPath,
        _ => shameSkinsDataPath,
    };

    /// <summary>
    /// The first mark found anywhere in the code decides, and a code with none of them counts as an
    /// online item. The kind matters only for costumes: COLOR_X gives the palette folder whichever
    /// kind is passed.
    /// </summary>
    private static string FolderOf(string code, ShameDataKind kind) =>
        code.Contains("SHAME_") ? ShamePath(kind)
        : code.Contains("COLOR_") ? colorPalettePath
        : code.Contains("ILLUSTRATION_") ? illustrationDataPath
        : code.Contains("WEEKLY_") ? weeklyContentDataPath
        : onlineStuffDataPath;

    private T? GetData<T>(string dataName, string path) where T : PresentableData
    {
        // Find lets a missing item come back as null, where the lookups by index use Load because
        // their names come from the catalogue itself.
        var data = Assets.Find<T>(path + dataName);
        if (data is null)
        {
            Log.Debug("No data found named " + dataName);
        }

        return data;
    }

    // The lists and the items come from the same files, so a listed name always has its item.
    private T GetDataByIndex<T>(int index, string path, IReadOnlyList<string> datasNames) where T : PresentableData =>
        Assets.Load<T>(path + datasNames[index]);

    /// <summary>The leading items. A newer server may have released more than this game has; those are left out.</summary>
    private List<T> GetAllDatas<T>(string path, int count, IReadOnlyList<string> datasNames) where T : PresentableData =>
        [.. datasNames.Take(count).Select(name => Assets.Load<T>(path + name))];
}
