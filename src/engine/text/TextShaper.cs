using Topten.RichTextKit;
using Topten.RichTextKit.Utils;

namespace PimHoblins.Engine;

/// <summary>Turns a text into shaped lines: picks the direction and each character's font, and knows each run's span.</summary>
internal sealed class TextShaper
{
    /// <summary>Keeps a sprite's place: about square, and without a direction of its own.</summary>
    private const string SpritePlaceholder = "@";
    private const float SpritePadding = 0.34f;
    private const int FallbackWeight = 700;
    private const int FirstIdeograph = 0x2E80;

    private readonly Dictionary<IStyle, TextSpan> spansByStyle = new(ReferenceEqualityComparer.Instance);

    public TextShaper(TextRequest request)
    {
        var spans = request.Rich
            ? RichText.Parse(request.Text, request.FontSize, request.Bold)
            : [new TextSpan(request.Text, request.FontSize, request.Bold)];
        Block.BaseDirection = StartsRightToLeft(spans) ? TextDirection.RTL : TextDirection.LTR;
        foreach (var span in spans)
        {
            Add(span, request.FallbackFont);
        }
    }

    public TextBlock Block { get; } = new() { FontMapper = Fonts.Shared };

    public TextSpan SpanOf(FontRun run) => spansByStyle[run.Style];

    /// <summary>Whether a line had to end in the middle of a word, in a script that keeps its words whole.</summary>
    public bool SplitsAWord() => Block.Lines.Skip(1).Any(line => IsInWord(line.Start - 1) && IsInWord(line.Start));

    private bool IsInWord(int index) =>
        index < Block.Length && Block.CodePoints[index] is > ' ' and < FirstIdeograph and not ('-' or '/');

    private void Add(TextSpan span, string? fallbackFont)
    {
        var text = span.Sprite is null ? span.Text : SpritePlaceholder;
        string? current = null;
        Style? style = null;
        var run = new List<int>();
        foreach (var character in text.EnumerateRunes())
        {
            var family = Fonts.Shared.FamilyFor(character, span.Bold, fallbackFont);
            if (family != current)
            {
                Flush();
                current = family;
                style = new Style
                {
                    FontFamily = family,
                    FontSize = span.Size,
                    FontWeight = FallbackWeight,
                    LetterSpacing = span.Sprite is null ? 0 : span.Size * SpritePadding,
                };
                spansByStyle[style] = span;
            }

            run.Add(character.Value);
        }

        Flush();

        void Flush()
        {
            if (run.Count > 0)
            {
                // Handed over as code points, decoded here: the layout's own reading of UTF-16 takes the characters
                // of every even plane above the first for those of the plane below.
                Block.AddText(new Slice<int>([.. run]), style);
                run.Clear();
            }
        }
    }

    private static bool StartsRightToLeft(List<TextSpan> spans) =>
        spans.SelectMany(span => span.Text).FirstOrDefault(char.IsLetter) is (>= '\u0590' and <= '\u08FF');
}
