using SkiaSharp;

namespace PimHoblins.Engine;

/// <summary>
/// Shows a text, or a term in the current language, wrapped and shrunk to fit its rectangle. Nothing is laid out until it is
/// drawn or measured, and then only once for as long as nothing changes.
/// </summary>
public sealed class Label : Graphic
{
    /// <summary>The asset folder in which a sprite's name can be registered under a shorter one, for use in texts.</summary>
    public const string SpriteAliases = "Text/Sprites/";

    /// <summary>Text is rasterised this much finer than the screen, which keeps it sharp between pixels.</summary>
    private const float Oversampling = 2;

    /// <summary>The pixels of one text's picture, in screenfuls; a word that swells across the screen needs no more.</summary>
    private const float MostOfScreen = 0.6f;

    private static readonly SKSamplingOptions Smooth = new(SKFilterMode.Linear);
    private static readonly SKSamplingOptions Reduced = new(SKFilterMode.Linear, SKMipmapMode.Linear);

    private readonly Dictionary<string, string> parameters = [];
    private readonly List<(Sprite Sprite, Rect Area)> sprites = [];
    private string text = "";
    private string? translatedInto;
    private TextRequest request;
    private TextLayout? layout;
    private TextPicture? picture;

    /// <summary>What is shown. Setting it drops the term.</summary>
    public string Text
    {
        get
        {
            if (Term is not null && Localization.Of(Host) is var localization && translatedInto != localization.Language)
            {
                translatedInto = localization.Language;
                text = parameters.Aggregate(
                    localization.TextOf(Term), (filled, named) => Localization.Fill(filled, named.Key, named.Value));
            }

            return text;
        }

        set => (text, Term) = (value, null);
    }

    public string? Term
    {
        get;
        set
        {
            translatedInto = field == value ? translatedInto : null;
            field = value;
        }
    }

    /// <summary>The size of the text where it fits.</summary>
    public float FontSize { get; set; } = 16;

    public bool Bold { get; set; } = true;
    public TextAlign Align { get; set; }
    public bool Wrap { get; set; } = true;

    /// <summary>The family for characters that the game's font lacks, when it is not the current language's.</summary>
    public string? FallbackFont { get; set; }

    /// <summary>Whether size, color, b and sprite tags are obeyed. Turn it off for whatever a player wrote.</summary>
    public bool Rich { get; set; } = true;

    /// <summary>In font sizes.</summary>
    public float OutlineWidth { get; set; }

    public Color OutlineColor { get; set; } = Color.Black;

    /// <summary>In font sizes.</summary>
    public float ShadowDrop { get; set; }

    public Color ShadowColor { get; set; } = Color.Black;
    public Color CaretColor { get; set; } = Color.Black;

    /// <summary>The badge, ribbon or the like that exists to carry this label; placing calls move that instead.</summary>
    public UiRect? CaptionOf { get; set; }

    /// <summary>Whether the text is too long for its rectangle even at the smallest readable size.</summary>
    public bool IsClipped => Layout.IsClipped;

    /// <summary>How many characters no font has, and how many inline sprites do not exist.</summary>
    public int MissingGlyphs => Layout.MissingGlyphs + Layout.Sprites.Count - sprites.Count;

    /// <summary>The size of the text as it is drawn, once shrunk to fit its rectangle.</summary>
    public float DrawnFontSize => FontSize * Layout.Scale;

    /// <summary>The width of the longest line, as it is drawn.</summary>
    public float TextWidth => Layout.Bounds.Width;

    internal bool ShowsCaret { get; set; }

    internal TextLayout Layout
    {
        get
        {
            var fallbackFont = FallbackFont ?? Localization.Of(Host).FallbackFont;
            var wanted = new TextRequest(Text, FontSize, this.Rect().Size, Align, Wrap, Bold, Rich, fallbackFont);
            if (layout is null || wanted != request)
            {
                (request, layout) = (wanted, new TextLayout(wanted));
                FindSprites(layout);
            }

            return layout;
        }
    }

    /// <summary>Gives "{[NAME]}" in the term's text a value.</summary>
    public void SetParameter(string name, string value)
    {
        if (parameters.GetValueOrDefault(name) != value)
        {
            (parameters[name], translatedInto) = (value, null);
        }
    }

    protected internal override void Draw(Painter painter)
    {
        if (Alpha <= 0 || (Text.Length == 0 && !ShowsCaret))
        {
            return;
        }

        var (lines, box) = (Layout, this.Rect().Bounds);
        var depth = lines.IsClipped ? painter.Clip(box) : painter.Canvas.SaveCount;
        painter.Matrix = Matrix3x2.CreateTranslation(box.Center) * painter.Matrix;
        if (lines.Runs.Count > 0)
        {
            DrawGlyphs(painter, lines);
        }

        foreach (var (sprite, area) in sprites)
        {
            painter.DrawSprite(sprite, area, Color.White.WithAlpha(Alpha));
        }

        if (ShowsCaret)
        {
            var end = lines.IsRightToLeft ? lines.Bounds.Left - 2 : lines.Bounds.Right + 2;
            painter.DrawBox(Rect.Around(new Vector2(end, 0), new Vector2(2, FontSize * 1.15f)), 1, CaretColor);
        }

        painter.Canvas.RestoreToCount(depth);
    }

    protected override void OnDisable()
    {
        picture?.Dispose();
        picture = null;
    }

    private void DrawGlyphs(Painter painter, TextLayout lines)
    {
        // Sizes double from that of a canvas at rest, and a picture that is too fine is kept, so tweens reuse it.
        var (axes, viewport) = (painter.Matrix.AxisLengths(), Host.Screen.Viewport);
        var (shown, rest) = (Math.Max(axes.X, axes.Y), Math.Max(viewport.Width, viewport.Height) / Canvas.LongSide);
        var wanted = Oversampling * rest * MathF.Pow(2, Math.Max(0, MathF.Floor(MathF.Log2(shown / rest) + 0.3f)));
        var ink = new TextInk(Color.WithAlpha(1).ToSkia(), OutlineColor.ToSkia(), OutlineWidth, ShadowColor.ToSkia(), ShadowDrop);
        if (picture is null || picture.Layout != lines || picture.Ink != ink || picture.PixelsPerUnit < wanted)
        {
            picture?.Dispose();
            picture = new TextPicture(lines, ink, wanted, viewport.Width * viewport.Height * MostOfScreen);
        }

        var isFarTooFine = picture.Image.Width / picture.Area.Width > shown * Oversampling * 1.4f;
        painter.DrawImage(picture.Image, picture.Area, Alpha, isFarTooFine ? Reduced : Smooth);
    }

    private void FindSprites(TextLayout lines)
    {
        sprites.Clear();
        foreach (var (alias, area) in lines.Sprites)
        {
            var name = Assets.Find<string>(SpriteAliases + alias) ?? alias;
            if (Assets.HasSprite(name))
            {
                sprites.Add((Assets.Sprite(name), new Rect(area.Left, -area.Bottom, area.Width, area.Height)));
            }
        }
    }
}
