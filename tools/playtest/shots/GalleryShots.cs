/*
 * Puts the theme's pieces on a bare canvas with fixed texts and values. Show makes the canvas and
 * backdrop, calls one of the layout methods and lets it settle. LayOutAlert reuses the overview as
 * the background for its alert, and Rows feeds the list in the overview.
 */
using PimHoblins.Theme;

namespace PimHoblins.Playtest;

/// <summary>The theme's pieces side by side, to judge them without going through the screens.</summary>
public sealed class GalleryShots : IShotList
{
    private static readonly Color[] Boots = [Tone.Red, Tone.Blue, Tone.Yellow, Tone.Green, Tone.Orange];

    public IEnumerable<Shot> Shots =>
    [
        new("gallery", TestGame.Empty, game => Show(game, LayOutOverview)),
        new("gallery-panel", TestGame.Empty, game => Show(game, LayOutPanel)),
        new("gallery-alert", TestGame.Empty, game => Show(game, LayOutAlert)),
    ];

    /// <summary>
    /// The layout runs before any time passes, so everything in it starts together and has the same
    /// 0.4 s to settle.
    /// </summary>
    private static void Show(TestGame game, Action<Canvas> layOut)
    {
        var canvas = game.Scene.Create("Canvas").AddCanvas();
        canvas.AddBackdrop();
        layOut(canvas);
        game.RunFor(0.4f);
    }

    private static void LayOutOverview(Canvas canvas)
    {
        canvas.AddCoinAmount("Coins").Text("300").Pin(Anchor.TopLeft, 60, -26);
        canvas.AddBar("Rank", Tone.Green, 130).Pin(Anchor.Top, 25, -26).Value = 0.4f;
        canvas.AddIconButton("Settings Button", Icons.Gear).Pin(Anchor.TopRight, -28, -28);
        // The three labels put Latin, Arabic and Japanese script close together, so their sizes
        // and baselines can be compared.
        canvas.AddLabel("Latin", 30, 310, 36).Text("Stomp 'em all!").At(0, 226);
        canvas.AddLabel("Arabic", 24, 150, 34).Text("هيا نلعب معًا!").At(-80, 188);
        canvas.AddLabel("Japanese", 24, 150, 34).Text("踏みつけろ！").Tinted(Tone.Yellow).At(80, 188);

        var scroller = canvas.AddSnapScroller("Scroller", Canvas.ShortSide, 110, 112).At(0, 115);
        foreach (var (index, color) in Boots.Index())
        {
            scroller.Insert(index, AddHoblin(canvas, color).Entity);
        }

        // Needs the five hoblins inserted first; index 2 is the middle one, which leaves
        // neighbours on both sides.
        scroller.JumpTo(2);
        // Canvas lengths run into the hundreds while effects are only a few units across, hence
        // the scale of 70. The position is that of the scroller, so the sparks surround the chosen
        // hoblin.
        var sparks = canvas.Entity.AddChild(canvas.Host.Assets.Effect("character/celebration"));
        (sparks.LocalPosition, sparks.LocalScale) = (new Vector2(0, 115), new Vector2(70));

        // Five rows of 34 with gaps of 8 come to 202, more than the list's 136, so it is shown
        // with content to scroll.
        var list = canvas.AddWell("Well", 310, 140).At(0, -18).AddList("List", 300, 136);
        (list.Source, list.Spacing, list.Padding) = (new Rows(), 8, 5);
        // Comes after the source, spacing and padding are set, since the cells are laid out from
        // them.
        list.Reload();

        canvas.AddButton("Play Button", Tone.Yellow, 250, 72).Text("PLAY!").At(0, -138);
        canvas.AddButton("Story Button", Tone.Green, 152, 58).Text("STORY").WithIcon(Icons.Star).At(-80, -212);
        // AddBadge returns the badge, so the text and pin that follow apply to it and not to the
        // button.
        canvas.AddButton("Friends Button", Tone.Teal, 152, 58).Text("FRIENDS").WithIcon(Icons.Friends).At(80, -212)
            .AddBadge("Badge").Text("2").Pin(Anchor.TopRight, -5, -3);
        canvas.AddButton("Select Button", Tone.Blue, 98, 38).Text("SELECT").At(-107, -270);
        canvas.AddButton("Buy Button", Tone.Coral, 98, 38).Text(Icons.CoinTag + "140").At(0, -270);
        canvas.AddButton("Locked Button", Tone.Blue, 98, 38).Text("LOCKED").At(107, -270).Interactable = false;
    }

    private static void LayOutPanel(Canvas canvas)
    {
        canvas.AddBackButton();
        var panel = canvas.AddPanel("Panel", 300, 460).At(0, -20);
        panel.AddRibbon("Title", 180).Text("Settings");
        panel.AddCloseButton();
        panel.AddTextField("Empty Field", 250).At(0, 175).Placeholder.Text = "Your name";
        var field = panel.AddTextField("Field", 250).At(0, 130);
        // The unclosed bold tag shows how a field treats markup that a player types; Focus then
        // shows the field as it looks while being edited.
        field.Text = "Pim <b>the Bold";
        field.Focus();
        panel.AddToggle("Off").At(-100, 82);
        panel.AddToggle("On").At(-40, 82).IsOn = true;
        panel.AddKeyCap("Key", "←").At(8, 82);
        panel.AddSpinner("Spinner").At(52, 82);
        panel.AddBurst("Discount", 48).Text("-30%").At(108, 82);
        // Narrow enough to wrap, with nested colour, size and bold tags and an inline coin, so
        // line heights and tag nesting are tested together.
        panel.AddLabel("Running", 14, 260, 56, TextStyle.Light).At(0, 24)
            .Text($"A line wraps, and may hold <color=#ffd83a><size=+4><b>bold gold</b></size></color> or {Icons.CoinTag}50.");
        // Right-to-left text with digits and a coin inside it, which tests the order of mixed runs
        // across a line break.
        panel.AddLabel("Right To Left", 14, 260, 40, TextStyle.Light).Aligned(TextAlign.Right).At(0, -24)
            .Text($"اجمع 50 عملة {Icons.CoinTag} قبل الآخرين، ثم اقفز على رؤوسهم لتفوز بالمباراة.");
        panel.AddLabel("Scripts", 20, 260, 56).Text("Победа! जीत गए! 승리! 胜利！ Vitória!").At(0, -78);
        // One long word that has no space to break at, beside a button of the same size whose text
        // can wrap.
        panel.AddButton("Long Button", Tone.Orange, 120, 44).Text("Geschwindigkeitsbegrenzung").At(-68, -138);
        panel.AddButton("Wordy Button", Tone.Purple, 120, 44).Text("Try to connect once more").At(68, -138);
        var bar = panel.AddBar("Bar", Tone.Yellow, 200).At(-28, -190);
        (bar.Value, bar.Label.Text) = (0.6f, "7");
        var clock = panel.AddBox("Clock", Tone.Sky, 36, 36, 18).Outlined().At(108, -190);
        (clock.FillStyle, clock.FillAmount) = (FillStyle.Clockwise, 0.7f);
    }

    /// <summary>
    /// The overview lies beneath so that the alert is judged over a busy screen.
    /// </summary>
    private static void LayOutAlert(Canvas canvas)
    {
        LayOutOverview(canvas);
        Alert.Show("Ready to buy?", "The Kick Me costume will be yours for 140 Pim Coins.", ["Nope!", "Yes!"], null);
    }

    /// <summary>
    /// Adds a hoblin whose boots take the given colour. The picture is made of two sprites, ears
    /// and body, and its key colours are then swapped.
    /// </summary>
    private static Image AddHoblin(Component parent, Color boot)
    {
        const float Reach = 0.05f;
        var hoblin = parent.AddPicture("Hoblin", "hoblin/ears#default+hoblin/body#default", 110, 110);
        // Five magenta keys, from pale to dark, map to tints and shades worked out from the one
        // boot colour, so a new boot needs no palette of its own. The cyan key becomes cream for
        // every hoblin.
        hoblin.Sprite = hoblin.Sprite!.Recolored(new Recoloring(
        [
            (Color.Hex(0xff00ff), boot, Reach),
            (Color.Hex(0xb000b0), Tone.Shade(boot), Reach),
            (Color.Hex(0xff90ff), Tone.Light(boot), Reach),
            (Color.Hex(0xffd0ff), Tone.Light(Tone.Light(boot)), Reach),
            (Color.Hex(0x600060), Tone.Shade(Tone.Shade(boot)), Reach),
            (Color.Hex(0x00ffff), Tone.Cream, Reach),
        ]));
        return hoblin;
    }

    /// <summary>
    /// A fixed source for the list: it reports the count and height of the rows and fills a cell
    /// when asked for one.
    /// </summary>
    private sealed class Rows : IListSource
    {
        private static readonly string[] Names = ["Pim", "Bootsy", "ホブリン", "Wobble", "Ears"];

        /// <summary>
        /// Builds the parts that all rows share and leaves the name blank. The label's left inset
        /// of 44 keeps it clear of the medal.
        /// </summary>
        private static readonly Template Row = new("Row", entity =>
        {
            var card = entity.Rect().AddCard("Card", Tone.Blue, 296, 34);
            card.AddPicture("Medal", Icons.Medal, 26, 26).Pin(Anchor.Left, 22);
            card.AddLabel("Name", 16, 0, 0).Plain().Aligned(TextAlign.Left).Stretch(44, 2, 10, 2);
        });

        public int CellCount(ListView list) => Names.Length;

        /// <summary>
        /// Has to equal the card height in the template, or rows would overlap or drift apart.
        /// </summary>
        public float CellSize(ListView list, int index) => 34;

        /// <summary>
        /// The text is set on every call because the template has none. The lookup relies on the
        /// template holding a label, and on it being the only one.
        /// </summary>
        public Entity CellAt(ListView list, int index)
        {
            var row = list.TakeCell<UiRect>(Row).Entity;
            row.FindInChildren<Label>()!.Text = Names[index];
            return row;
        }
    }
}
