/*
 * Builds the whole costume screen in code and hands its parts to the controllers that run it.
 * AddPanel calls the private builders in turn, and each adds its widgets to the panel and stores
 * what the panel needs later in the panel's fields. Buttons are wired to methods of the panel or
 * of the controller made beside them. The add-colour window and the gallery are built here too,
 * hidden until they are opened.
 */
using PimHoblins.Account;
using PimHoblins.Player;
using PimHoblins.Theme;

namespace PimHoblins.Frontend;

/// <summary>Lays out the costume screen. Its rows are pinned to fractions of the height, to spread on a tall screen.</summary>
public static class ChooserLayout
{
    private const float RowWidth = 300;
    /// <summary>
    /// The distance between neighbouring costumes; the carousel's hiding threshold is worked out
    /// from it as well.
    /// </summary>
    private const float CostumePitch = 138;

    /// <summary>
    /// Y counts upwards, so Foot at 0.2 lies lowest. The offsets given to Pin are fixed units from
    /// these points, so the rows move apart with the height but keep their inner spacing.
    /// </summary>
    private static readonly Vector2 Stage = new(0.5f, 0.6f);
    private static readonly Vector2 Controls = new(0.5f, 0.35f);
    private static readonly Vector2 Foot = new(0.5f, 0.2f);

    /// <summary>
    /// The panel's Start subscribes to the three scrollers, so the fields that are filled here have
    /// to be set before it runs.
    /// </summary>
    public static UIChooseShame AddPanel(UiRect layer)
    {
        var panel = layer.AddSlidingPanel("Shames Panel", new UIChooseShame(), Tone.Violet, Tone.Blue);
        AddDecoration(panel);
        var header = panel.AddPanelHeader("shames").OnClick(panel.CloseShameScreen);
        AddCarousel(panel);
        AddColorStrip(panel);
        AddColorButton(panel);

        var galleryButton = panel.AddIconButton("Gallery Button", Icons.Gallery, Tone.Orange, header.Rect().Height + 6)
            .Pin(Anchor.TopRight, -31, -28);
        panel.funnyFace = galleryButton.Face.AddPrizeImage("Funny Face", 33).Entity.Add<RandomFunnyFace>().Entity;
        AddColorPanel(panel);
        galleryButton.OnClick(AddGallery(panel).Open);
        return panel;
    }

    private static void AddDecoration(UIChooseShame panel)
    {
        var decoration = panel.AddLayer("Diagonal").Entity.Add<Mask>();
        decoration.AddRays("Rays", 210, Color.White with { A = 0.4f }).Pin(Stage, 0, 36);
        decoration.AddBox("Band", Tone.Ink with { A = 0.25f }, 900, 600).Pivoted(Anchor.Top).Pin(Stage, 0, -34).Rotated(7);
        panel.bgDiagonal = decoration.Hidden().Entity;
    }

    private static void AddCarousel(UIChooseShame panel)
    {
        var width = panel.Rect().Width;
        var carousel = panel.AddSnapScroller("Shames Carousel", width, 260, CostumePitch).Pin(Stage, 0, 48);
        carousel.Entity.Add(new AdjustBasedOnDistance { scaleCurve = new Curve((0, 1.2f), (0.45f, 1), (1, 0.58f), (2, 0.45f)) });
        // Half the width counted in pitches, plus half a cell for one that straddles the edge. A
        // width of 360 gives 360 / 2 / 138 + 0.5, about 1.8, which takes in the direct neighbours
        // at 1 but not the next ones at 2.
        carousel.Entity.Add(new HideDistantScrollItems { threshold = width / 2 / CostumePitch + 0.5f });
        AddArrows(carousel, "Shame", y: 62);

        var note = panel.AddBox("Note", Tone.Cream, RowWidth, 52, 14).Outlined().Pin(Controls, 0, 34);
        var select = panel.AddButton("Select Button", Tone.Locked, 240, 62).Term("select").Pin(Foot, 0, -74);
        panel.shameScroller = carousel.Entity.Add(new ShameScroller
        {
            shameCellTemplate = ShameCellView.Template,
            description = note.AddLabel("Description", 14, 0, 0, TextStyle.Dark).Stretch(14, 6, 14, 6),
            selectButton = select,
        });
        // Wired only now, because the handler belongs to the scroller, which itself needed the
        // button when it was made.
        select.OnClick(panel.shameScroller.ShameSelected).Keys = [Key.Enter];
    }

    private static void AddColorStrip(UIChooseShame panel)
    {
        const float Height = 54;
        var well = panel.AddWell("Colors", RowWidth, Height).Pin(Controls, 0, -28);
        // The shadow and the frame belong to the well and not to the strip, so they stay in the
        // middle while the colours scroll.
        var shadow = well.AddBox("Selected Shadow", Tone.Ink, 51, 51, 16).At(0, -2);
        var selected = well.AddBox("Selected Color", Tone.Locked, 46, 46, 14).Outlined(3);
        selected.OutlineColor = Color.White;
        var strip = well.AddSnapScroller("Color Strip", RowWidth - 8, Height, ColorCellView.Pitch);

        // At 58 high against the well's 54, it covers the colours fully when it is shown in their
        // place.
        var notice = well.AddBox("Locked Notice", Tone.Night, RowWidth, Height + 4, 12).Outlined();
        notice.AddPicture("Icon", Icons.Ticket, 34, 34).Pin(Anchor.Left, 30);
        notice.AddLabel("Text", 14, 0, 0, TextStyle.Light).Stretch(56, 6, 12, 6).Term("shameLocked");
        panel.colorScrollerController = strip.Entity.Add(new ColorScrollerController
        {
            colorCellViewPrefab = ColorCellView.Template,
            selectedColor = selected,
            selectedColorShadow = shadow,
            lockedNotice = notice.Hidden().Entity,
        });
    }

    private static void AddColorButton(UIChooseShame panel)
    {
        var button = panel.addColorButton = panel.AddButton("Add Color Button", Tone.Locked, 170, 44).Pin(Controls, 0, -90);
        // UIChooseShame finds this child by the name "stroke" to recolour it, so the two names
        // have to change together.
        button.Face.AddBox("stroke", Color.Clear, 0, 0, 11).Outlined(1.5f).Stretch(Shapes.OutlineWidth);
        button.Term("addColor").WithIcon(Icons.Palette).OnClick(panel.AddColorTapped);
        panel.notificationText = button.AddBadge("Token Badge", 24).Pin(Anchor.TopRight, -4, -3).Hidden();
        // The count is written to the label, while this entity is what is switched on and off to
        // show the badge.
        panel.notificationSign = panel.notificationText.Piece().Entity;
    }

    private static void AddColorPanel(UIChooseShame panel)
    {
        const float StripWidth = 262;
        // Starts fully transparent, so that the first opening fades in from nothing.
        panel.addColorDimmer = panel.AddDimmer().Tinted(Tone.Ink with { A = 0 }).Hidden();
        var window = panel.AddPanel("Add Color Panel", 290, 450).At(0, -8);
        panel.addColorUI = window.Entity;
        window.AddLayer("Glow").Entity.Add<Mask>().AddRays("Rays", 140).At(0, 84);
        window.AddRibbon("Title", 180).Term("addColor");
        window.AddCloseButton("Add Color Close").OnClick(panel.CloseAddColorUI);

        var well = window.AddWell("Tokens", StripWidth, 118).At(0, -78);
        var strip = well.AddSnapScroller("Token Strip", StripWidth, 118, pitch: 88);
        strip.Entity.Add(new AdjustBasedOnDistance { scaleCurve = new Curve((0, 1.08f), (1, 0.68f)) });
        // The loading overlay hangs on the panel and not on the window. Its being active also
        // tells the controller that a request is running.
        var tokens = panel.addColorScrollerController = strip.Entity.Add(new AddColorScrollerController
        {
            colorCellViewPrefab = AddColorCellView.Template,
            shameView = ShameCellView.AddTo(window.AddGroup("Shame View").At(0, 86)),
            emptyNotice = well.AddLabel("Empty", 16, 220, 80, TextStyle.Light).Term("noColorTokens").Hidden().Entity,
            addColorButton = window.AddButton("Add Button", Tone.Yellow, 190, 56).Term("add").WithIcon(Icons.Plus).At(0, -178),
            buyingLoading = panel.AddLoadingOverlay(),
        });
        // Keeps the chosen token, the preview and the button in step with whatever token is
        // nearest the centre.
        strip.ClosestChanged += tokens.closestSnapPositionChanged;
        tokens.addColorButton.OnClick(tokens.AddColorTapped).Keys = [Key.Enter];
    }

    private static GalleryScrollerController AddGallery(UIChooseShame panel)
    {
        var (width, height) = (panel.Rect().Width, panel.Rect().Height);
        var dimmer = panel.AddDimmer("Gallery Dimmer").Hidden();
        // The outer group sits at the panel's top edge and the sheet is placed from there. With a
        // height of 640 its centre is at -960 and its upper edge at -640, so it waits just below
        // the panel.
        var sheet = panel.AddGroup("Gallery Top").Pin(Anchor.Top).AddGroup("Gallery", width, height).At(0, -1.5f * height);
        sheet.AddBackdrop(Tone.Teal, Tone.Violet);
        var back = sheet.AddPanelHeader("gallery");

        var pages = sheet.AddSnapScroller("Gallery Pages", width, 440, pitch: 262).At(0, -4);
        pages.Entity.Add(new AdjustBasedOnDistance { scaleCurve = new Curve((0, 1), (1, 0.78f)) });
        AddArrows(pages, "Picture", y: -156);

        var wantMore = sheet.AddLabel("Want More", 19, 280, 96).Term("wantMoreArtwork").At(0, -130).Hidden();
        // The cord and the frame are children of the label, so they show and hide with it. The
        // frame's top is at 174 + 100 = 274 and the cord reaches from 270 to 318, so they overlap
        // by 4 and the picture seems to hang.
        wantMore.AddPicture("Cord", "ui/gallery#cord", 110, 48).At(0, 294);
        wantMore.AddPanel("Empty Frame", 200, 200, Tone.Orange).At(0, 174)
            .AddBox("Canvas", Tone.Cream, 172, 172, 12).Outlined().AddPicture("Picture", "ui/empty#waiting", 160, 120);

        var gallery = pages.Entity.Add(new GalleryScrollerController
        {
            galleryCellTemplate = GalleryCellView.Template,
            wantMoreText = wantMore,
            parentObject = sheet.Hidden().Entity,
            bG = dimmer.Entity,
        });
        back.OnClick(gallery.Close);
        return gallery;
    }

    /// <summary>Arrows, and keys, either side of a strip.</summary>
    private static void AddArrows(SnapScroller strip, string noun, float y)
    {
        // The arrows go into the strip's parent, so the strip's own height is added to y: the
        // gallery's strip at -4 with y at -156 gives -160. The strip must have been placed before
        // this is called.
        var centre = new Vector2(0, strip.Entity.LocalPosition.Y + y);
        strip.Entity.Parent!.Rect().AddPageArrows(strip, noun, centre, apart: 136, size: 36, withKeys: true);
    }
}
