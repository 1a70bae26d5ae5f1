/*
 * Assembles the menu scene in code when the asset library calls the registered Build. One MainMenu
 * object is created early and handed from builder to builder, each filling in its fields. The
 * order matters twice over: later layers are drawn in front of earlier ones, and some steps use
 * what earlier ones stored. The menu joins its entity only at the end, when its parts are in
 * place.
 */
using PimHoblins.Account;
using PimHoblins.Match;
using PimHoblins.Online;
using PimHoblins.Theme;

namespace PimHoblins.Frontend;

/// <summary>Builds the main menu, from back to front: the backdrop, the stage, the controls, the panels and the popups.</summary>
public static class MenuScene
{
    private const int PrintColumns = 4;
    private const int PrintRows = 8;

    /// <summary>
    /// Only hands over the builder; nothing is created until the library runs it.
    /// </summary>
    public static void Register(AssetLibrary assets) => assets.AddScene(SceneNames.Menu, Build);

    private static void Build(Scene scene)
    {
        var camera = scene.Create(Camera.EntityName);
        camera.Add<Camera>();
        camera.Add<CameraScaler>();

        var menu = new MainMenu { buttonTapClip = scene.Assets.Sound("menu/pop") };
        AddBackground(scene, menu);
        MenuStage.AddTo(scene, menu);

        menu.canvas = scene.Create("Menu Canvas").AddCanvas();
        // Needs menu.canvas from the line before. The popups in turn need the panels, because they
        // write into prizesUI, shameUI and duoFriendsScrollerController.
        MenuControls.AddTo(menu);
        AddPanels(menu.canvas.AddLayer("Panels").Pivoted(Anchor.Bottom).Stretch(), menu);
        AddPopups(menu.canvas.AddLayer("Popups"), menu);
        AddIntro(menu);

        var controller = scene.Create("Main Menu");
        // The menu looks up this audio source on its own entity in DefaultStart, and the font
        // definer through the scene in Start, so both are added ahead of it.
        controller.Add<AudioSource>();
        controller.Add<FontDefiner>();
        controller.Add<LocalizationManager>();
        controller.Add(menu);
    }

    /// <summary>
    /// These are the four panels that DefaultStart gathers to resize and to check for covering the
    /// screen.
    /// </summary>
    private static void AddPanels(UiRect layer, MainMenu menu)
    {
        menu.shameUI = ChooserLayout.AddPanel(layer);
        menu.prizesUI = PassLayout.AddPanel(layer);
        menu.friendsUI = FriendsLayout.AddPanel(layer, menu);
        menu.duoFriendsScrollerController = DuoLayout.AddPanel(layer, menu);
    }

    private static void AddPopups(UiRect layer, MainMenu menu)
    {
        menu.settingsUI = SettingsLayout.AddPanel(layer, menu);
        // menu.salesUI must be set by now; the message box is also assigned to it below, which
        // would fail on null.
        SaleLayout.AddWindow(layer, menu.salesUI);
        menu.prizesUI.ratingController = SettingsLayout.AddRatingPrompt(layer);
        // One message box is shared by the menu, the sale, the prizes and the colour chooser.
        menu.messageUI = menu.salesUI.messageUI = menu.prizesUI.messageUI = layer.AddMessageUI();
        menu.shameUI.addColorScrollerController.messageUI = menu.messageUI;
        menu.addFriendMessage = layer.AddFriendRequestPopup();
        menu.friendlyMatchInviteMessage = layer.AddMatchInvitePopup();
        menu.badMessageUI = layer.AddBadMessageUI();
        menu.friendlyMatchInviteMessage.badMessageUI = menu.duoFriendsScrollerController.badMessageUI = menu.badMessageUI;
        menu.quitUI = QuitMessage.AddTo(layer);
    }

    private static void AddBackground(Scene scene, MainMenu menu)
    {
        var canvas = menu.backCanvas = scene.Create("Background Canvas").AddCanvas(UiOrder.Behind);
        canvas.AddBackdrop(pattern: false);

        // Four tiles always cover a screen of the standard size; on a larger one they are enlarged to match.
        var tile = new Vector2(Canvas.ShortSide, Canvas.LongSide);
        // The larger ratio wins so that both sides are covered: ratios of 1 and 1.25 scale the
        // tiles by 1.25.
        var tiles = canvas.AddGroup("Tiles").Scaled(Math.Max(canvas.Size.X / tile.X, canvas.Size.Y / tile.Y));
        // The scale sits on the parent, so the tiles' local positions stay in standard units and
        // MovingBG can wrap them at the standard size.
        menu.bgs = tiles.Entity;
        foreach (var corner in new[] { Vector2.Zero, Vector2.UnitX, Vector2.UnitY, Vector2.One })
        {
            AddPrints(tiles.AddGroup("Tile", tile.X, tile.Y).At(corner.X * tile.X, corner.Y * tile.Y));
        }

        // Attached to the canvas and not to the tiles, so it does not scroll with them.
        canvas.Entity.AddChild(scene.Assets.CanvasEffect("menu/sparkles"));
    }

    private static void AddPrints(UiRect tile)
    {
        for (var row = 0; row < PrintRows; row++)
        {
            for (var column = 0; column < PrintColumns; column++)
            {
                // Odd rows shift by half a column: column 0 is at 0.0625 in row 0 and at 0.1875 in
                // row 1. An even number of rows keeps this stagger unbroken where one tile meets
                // the next.
                tile.AddPicture("Print", "ui/boot-print", 28, 28).Tinted(Color.White with { A = 0.08f }).Rotated(14)
                    .Pin(new Vector2((column + 0.25f + row % 2 * 0.5f) / PrintColumns, (row + 0.5f) / PrintRows));
            }
        }
    }

    private static void AddIntro(MainMenu menu)
    {
        // Added after the popups and stretched over the canvas, so during the intro a tap anywhere
        // speeds it up, without a click sound.
        var skip = menu.canvas.AddTapArea("Accelerate Button", 0, 0).Stretch().WithSound(null).OnClick(menu.AccelerateAnimation);
        menu.accelerateButton = skip.Entity;
        var iris = Iris.AddTo(menu.canvas, "Intro", scale: 0);
        (menu.introBG, menu.introCircle) = (iris.Entity, iris.Circle);
    }
}
