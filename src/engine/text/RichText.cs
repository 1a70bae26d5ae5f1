/*
 * Cuts a text at its tags into spans that each carry their own style. Size, colour and weight have
 * separate stacks whose tops style the next piece of text, so tags of different kinds may overlap
 * without being nested.
 */
using System.Globalization;
using System.Text.RegularExpressions;
using SkiaSharp;

namespace PimHoblins.Engine;

/// <summary>Reads the size, color, b and sprite tags of a text. Anything else in angle brackets is shown as written.</summary>
internal static partial class RichText
{
    private const float SmallestSize = 1;
    private const float LargestSize = 400;

    public static List<TextSpan> Parse(string text, float size, bool bold)
    {
        List<TextSpan> spans = [];
        Stack<float> sizes = new([size]);
        Stack<SKColor?> colors = new([null]);
        Stack<bool> weights = new([bold]);
        var start = 0;

        foreach (Match tag in Tag().Matches(text))
        {
            // Text before the tag must be added first, while the stacks still hold its style.
            AddText(tag.Index);
            start = tag.Index + tag.Length;
            var value = tag.Groups["value"].Value;
            switch (tag.Groups["name"].Value)
            {
                case "size":
                    var number = float.Parse(value, CultureInfo.InvariantCulture);
                    // A signed number counts from the base size, not the enclosing tag's: at base
                    // 16, "+4" gives 20 even inside a size of 30, and "-20" is raised to 1.
                    sizes.Push(Math.Clamp(value[0] is '+' or '-' ? size + number : number, SmallestSize, LargestSize));
                    break;
                case "color": colors.Push(SKColor.Parse(value)); break;
                case "b": weights.Push(true); break;
                case "/size": Close(sizes); break;
                case "/color": Close(colors); break;
                case "/b": Close(weights); break;
                default: spans.Add(new TextSpan("", sizes.Peek(), true, Sprite: value)); break;
            }
        }

        AddText(text.Length);
        return spans;

        void AddText(int end)
        {
            if (end > start)
            {
                spans.Add(new TextSpan(text[start..end], sizes.Peek(), weights.Peek(), colors.Peek()));
            }
        }
    }

    private static void Close<T>(Stack<T> open)
    {
        // The bottom entry is the caller's style and stays, so a stray closing tag changes nothing
        // and Peek always finds a value.
        if (open.Count > 1)
        {
            open.Pop();
        }
    }

    /// <summary>
    /// Whitespace in the pattern is ignored and # would begin a comment, hence the escapes. The
    /// value groups admit only what float.Parse and SKColor.Parse accept.
    /// </summary>
    [GeneratedRegex("""
        <(?: (?<name>size)=(?<value>[+-]?[0-9]{1,3}(?:\.[0-9]+)?)
           | (?<name>color)=(?<value>\#[0-9a-fA-F]{6})
           | (?<name>sprite)[\ =](?:name=)?"(?<value>[^"]+)"[^<>]*
           | (?<name>b|/b|/size|/color) )>
        """, RegexOptions.IgnorePatternWhitespace)]
    private static partial Regex Tag();
}
