using PimHoblins.Frontend;
using PimHoblins.Theme;

namespace PimHoblins.Match;

/// <summary>The overlay that opens a match, and its "ready" in every language.</summary>
public static class IntroTemplates
{
    public const string ReadyPrefix = "Prefabs/LocalizedReady/ready ";

    private const float LetterSize = 68;
    private const float WidestWord = 296;

    /// <summary>Keeps a letter's outline from biting into the letter before it.</summary>
    private const float LetterGap = 4;

    /// <summary>Each word is cut where its script allows: letters that are joined pop in as one.</summary>
    private static readonly (string Language, string Pieces)[] ReadyWords =
    [
        ("English", "R E A D Y ?"),
        ("Portuguese", "P R O N T O ?"),
        ("French", "P R Ê T ?"),
        ("German", "B E R E I T ?"),
        ("Spanish", "¿ L I S T O ?"),
        ("Russian", "Г О Т О В Ы ?"),
        ("Japanese", "よ ー い"),
        ("Korean", "준 비"),
        ("Hindi", "तैयार ?"),
        ("Arabic", "ا ستعد"),
        ("Chinese", "准 备"),
        ("Chinese (Traditional)", "準 備"),
    ];

    public static Template Overlay { get; } = new("Intro Canvas", entity =>
    {
        var canvas = entity.AddCanvas(UiOrder.Hud + 100);

        // The steering buttons may sit in a bar of the window below a landscape level: they are dimmed with it.
        canvas.SpansWindow = entity.Host.Screen.IsLandscape;
        var dimmer = canvas.AddBox("Dimmer", Tone.Ink.WithAlpha(0.42f), 0, 0).Stretch().Hidden();
        var intro = canvas.AddGroup("StartController").At(0, 10);
        intro.Entity.Add<AudioSource>();
        var go = intro.AddLabel("Go", 124, 310, 170).Term("go").Tinted(Tone.Yellow).Rotated(6).Scaled(0).Hidden();
        go.Wrap = false;
        go.Entity.Add(new GOEffect { goClip = entity.Assets.Sound("match/go") });
        var burst = entity.Assets.CanvasEffect("intro/go");
        intro.Entity.Add(new StartController { go = go, goEffect = burst, alphaImageObject = dimmer });
    });

    public static void Register(AssetLibrary assets)
    {
        foreach (var (language, pieces) in ReadyWords)
        {
            var rightToLeft = Languages.Find(language)?.IsRightToLeft ?? false;
            assets.AddTemplate(ReadyPrefix + language, entity => BuildReady(entity, pieces.Split(' '), rightToLeft));
        }
    }

    private static void BuildReady(Entity entity, string[] pieces, bool rightToLeft)
    {
        var word = entity.Rect().Hidden();
        var letters = pieces.Select(piece => word.AddLabel(piece, LetterSize, WidestWord, 2 * LetterSize).Text(piece)).ToList();
        var width = letters.Sum(letter => letter.TextWidth + LetterGap) - LetterGap;
        var x = -width / 2;
        foreach (var letter in letters)
        {
            letter.At((x + letter.TextWidth / 2) * (rightToLeft ? -1 : 1), 0);
            x += letter.TextWidth + LetterGap;
        }

        word.Scaled(Math.Min(1, WidestWord / width));
        entity.Add<AudioSource>();
        entity.Add(new ReadyEffect
        {
            texts = letters,
            charEffect = entity.Assets.CanvasEffect("intro/letter"),
            readyClip = entity.Assets.Sound("match/ready"),
        });
    }
}
