using System.Collections.Concurrent;
using System.Text;
using SkiaSharp;
using Topten.RichTextKit;

namespace PimHoblins.Engine;

/// <summary>The game's two weights of Roboto, and the installed fonts that stand in for the scripts it lacks.</summary>
internal sealed class Fonts : FontMapper
{
    private const string Black = "Roboto-Black";
    private const string Bold = "Roboto-Bold";

    // Typefaces never change once loaded, so every host in the process shares them.
    private readonly ConcurrentDictionary<string, SKFont> byFamily = new();

    public static Fonts Shared { get; } = new();

    /// <summary>The family to set a character in. Where neither has it, the layout searches all installed fonts.</summary>
    public string FamilyFor(Rune character, bool bold, string? fallback)
    {
        var own = bold ? Black : Bold;
        return fallback is not null && !Has(own, character) && Has(fallback, character) ? fallback : own;
    }

    public override SKTypeface TypefaceFromStyle(IStyle style, bool ignoreFontVariants) => Font(style.FontFamily).Typeface;

    private bool Has(string family, Rune character) => Font(family).ContainsGlyph(character.Value);

    private SKFont Font(string family) => byFamily.GetOrAdd(family, static name => new SKFont(Load(name)));

    private static SKTypeface Load(string family) => family is Black or Bold
        ? SKTypeface.FromFile(Path.Combine(AppContext.BaseDirectory, "fonts", family + ".ttf")) ?? SKTypeface.Default
        : SKTypeface.FromFamilyName(family, SKFontStyle.Bold);
}
