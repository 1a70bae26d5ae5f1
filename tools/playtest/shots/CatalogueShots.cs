/*
 * Lays out catalogue items in a grid of three columns, each with its animated picture and its name
 * beneath. Shots passes Show a function that picks the items, because SkinManager.instance is to
 * be read once the fitting room has started. ShowWeekly calls Show first and then adds its still
 * pictures to the canvas that Show created.
 */
using PimHoblins.Player;
using PimHoblins.Theme;

namespace PimHoblins.Playtest;

/// <summary>Every picture of the catalogue other than the costumes, with its name, as the prize lists show them.</summary>
public sealed class CatalogueShots : IShotList
{
    private const int Columns = 3;
    private const float Cell = 100;
    private const float RowPitch = 128;
    private const float FirstRow = 215;
    private const float SmallPitch = 66;

    public IEnumerable<Shot> Shots =>
    [
        new("catalogue-colors", TestGame.FittingRoom, game => Show(game, catalogue => catalogue.GetAllColorDatas())),
        new("catalogue-illustrations", TestGame.FittingRoom, game => Show(game, catalogue =>
            [.. catalogue.ilustrationDatasOrder.Select(code => catalogue.GetIllustrationData(code)!)])),
        new("catalogue-prizes", TestGame.FittingRoom, game => Show(game, catalogue =>
            [.. catalogue.onlineStuffDataOrder.Select(code => catalogue.GetOnlineData(code)!)])),
        new("catalogue-weekly", TestGame.FittingRoom, ShowWeekly),
    ];

    /// <summary>
    /// Creates the canvas, fills the grid row by row and runs 0.6 s so that the clips are under way
    /// in the picture.
    /// </summary>
    private static void Show(TestGame game, Func<SkinManager, IEnumerable<PresentableData>> items)
    {
        var canvas = game.Scene.Create("Canvas").AddCanvas();
        canvas.AddBackdrop();
        foreach (var (index, item) in items(SkinManager.instance).Index())
        {
            // Columns are centred on x = 0 and rows go down. Index 4 is column 1 of row 1, so it
            // lands at x = 0, y = 215 - 128 = 87.
            var (x, y) = ((index % Columns - 1) * (Cell + 8), FirstRow - index / Columns * RowPitch);
            var picture = canvas.AddPrizeImage(item.onlineCode, Cell).At(x, y).Entity;
            picture.Get<Animator>().Clips = item.Clips;
            // A colour is shown in its own palette; other items take palettes in turn by index,
            // wrapping round at the end of the order.
            picture.Get<ColorsChanger>().AddValuesFromColorPalette(
                (item as ColorData)?.colorPalette ?? SkinManager.instance.GetColorPaletteByIndex(index % SkinManager.instance.colorPalettesOrder.Count));
            canvas.AddLabel("Name", 13, Cell + 6, 18).Term(item.onlineCode).At(x, y - Cell / 2 - 10);
        }

        game.RunFor(0.6f);
    }

    /// <summary>A weekly item has a preview before its release and a picture after, beside its animated look.</summary>
    private static void ShowWeekly(TestGame game)
    {
        var catalogue = SkinManager.instance;
        Show(game, _ => [.. catalogue.weeklyContentDataOrder.Select(code => catalogue.GetWeeklyContentData(code)!)]);
        // Finds the canvas made by Show, so this has to come after it.
        var canvas = game.Get<Canvas>();
        foreach (var (index, code) in catalogue.weeklyContentDataOrder.Index())
        {
            var item = catalogue.GetWeeklyContentData(code)!;
            // Starts below two grid rows, at 215 - 256 - 10 = -51, and goes down 66 per item. Two
            // rows hold six items; a seventh would run into these pictures.
            var y = FirstRow - 2 * RowPitch - 10 - index * SmallPitch;
            canvas.AddPicture("Preview", item.previewSmallSprite.Name, 64, 64).At(-60, y);
            canvas.AddPicture("Picture", item.contentSmallSprite.Name, 64, 64).At(60, y);
        }

        // These pictures were added after Show's own run, so they need a short one of their own.
        game.RunFor(0.1f);
    }
}
